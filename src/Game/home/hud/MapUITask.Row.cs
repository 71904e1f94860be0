using System.Numerics;
using Platform;
using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>The row of cards: which tasks it shows, where each card sits, and the rearranging after a tick-off.</summary>
public sealed partial class MapUITask
{
    /// <summary>
    /// The tasks of the row: Active and Build in table order, without the newly available ones that enter later
    /// (a later group member replaces its predecessor in place and stays), with the finished task put back at
    /// its recorded index when it is in no group or is its group's last.
    /// </summary>
    public static List<string> RowTasks(UserModel user, TaskLastAndNewState? record)
    {
        var config = TaskConfig.Current;
        var tasks = user.GetTasks(TaskStatus.Active, TaskStatus.Build);
        if (record == null) return tasks;
        foreach (var id in record.NewUnlockedTask)
            if (!config.IsInGroup(id) || config.IsGroupFirst(id)) tasks.Remove(id);
        var last = record.LastCompleteTask;
        if (last.Length > 0 && config.GetItem(last) != null && (!config.IsInGroup(last) || config.IsGroupLast(last))
            && record.LastCompleteTaskUiIndex >= 0)
            tasks.Insert(Math.Min(record.LastCompleteTaskUiIndex, tasks.Count), last);
        return tasks;
    }

    /// <summary>The holder's width for <paramref name="count"/> cards, the video-ads entry counting as one more.</summary>
    public static float HolderWidth(float itemWidth, int count, bool withVideoAds) => itemWidth * (withVideoAds ? count + 1 : count);

    /// <summary>The holder's anchored x when it is wider than the screen; null when it keeps its place.</summary>
    public static float? HolderX(float width, bool adsTutorial)
        => width > ScreenWidth ? (width - ScreenWidth) * (adsTutorial ? -0.5f : 0.5f) : null;

    /// <summary>The anchored x of the card at <paramref name="index"/> in a holder of that width.</summary>
    public static float ItemX(float itemWidth, float holderWidth, int index)
        => itemWidth * 0.5f - holderWidth * 0.5f + (itemWidth + ITEM_GAP) * index;

    bool VideoAdsShown => _itemVideoAds?.GameObject.ActiveSelf == true;

    public void UpdateView()
    {
        var tasks = User is { } user ? RowTasks(user, taskLastAndNewState) : [];
        UpdateHolderSize(tasks.Count);
        lastActiveItem = null;
        foreach (var id in tasks)
        {
            var card = NextFreeCard();
            card.ResetView(id);
            UpdateItemX(card.Transform as RectTransform, GetIndex(lastActiveItem!));
        }
        UpdateItemX(_itemVideoAds, tasks.Count);
        for (var node = lastActiveItem == null ? allItems.First : lastActiveItem.Next; node != null; node = node.Next)
            node.Value.GameObject.SetActive(false);
        commingsoon?.GameObject.SetActive(tasks.Count == 0 && (taskLastAndNewState?.NewUnlockedTask.Count ?? 0) == 0);
        _updateView = false;
    }

    /// <summary>The card after the last shown one (a new card at the pool's end), activated and made the last shown.</summary>
    MapUITaskItem NextFreeCard()
    {
        var next = lastActiveItem == null ? allItems.First : lastActiveItem.Next;
        if (next == null)
        {
            CreateItem();
            next = allItems.Last!;
        }
        next.Value.GameObject.SetActive(true);
        next.Value.RestoreOpacity();
        lastActiveItem = next;
        return next.Value;
    }

    int GetIndex(LinkedListNode<MapUITaskItem> node)
    {
        int index = 0;
        for (var n = allItems.First; n != null && n != node; n = n.Next) index++;
        return index;
    }

    public void UpdateItemX(RectTransform? itemTrans, int index)
    {
        if (itemTrans == null || _itemsHolder == null) return;
        itemTrans.AnchoredPosition = new Vector2(ItemX(_itemWidth, _itemsHolder.SizeDelta.X, index), itemTrans.AnchoredPosition.Y);
    }

    public void UpdateHolderSize(int itemsCount)
    {
        if (_itemsHolder == null) return;
        float width = HolderWidth(_itemWidth, itemsCount, VideoAdsShown);
        _itemsHolder.SizeDelta = new Vector2(width, _itemsHolder.SizeDelta.Y);
        if (HolderX(width, _isPlayingAdsTuto) is { } x) _itemsHolder.AnchoredPosition = new Vector2(x, _itemsHolder.AnchoredPosition.Y);
    }

    public void UpdateHolderSize() => UpdateHolderSize(allItems.Count);

    /// <summary>A new card from the untouched template, appended to the pool.</summary>
    public MapUITaskItem CreateItem()
    {
        var card = _itemTemplate == null
            ? new GameObject("item").AddComponent<MapUITaskItem>()
            : EngineObject.Instantiate(_itemTemplate, _itemsHolder, false).GetComponent<MapUITaskItem>()!;
        card.GameObject.Name = "item" + allItems.Count;
        card.Transform.LocalScale = Vector3.One;
        card.mapUiTask = this;
        allItems.AddLast(card);
        return card;
    }

    /// <summary>The number of cards before <paramref name="item"/> whose task is not the copy's last finished task; -1 when it is not in the pool.</summary>
    public int GetItemIndex(MapUITaskItem item)
    {
        var last = taskLastAndNewState?.LastCompleteTask ?? "";
        int index = 0;
        foreach (var card in allItems)
        {
            if (card == item) return index;
            if (card.taskKey != last) index++;
        }
        return -1;
    }

    public void TaskCompleteKey(string taskKey)
    {
        var card = string.IsNullOrEmpty(taskKey) ? null : allItems.FirstOrDefault(c => c.taskKey == taskKey);
        TaskComplete(card);
    }

    public void TaskComplete(MapUITaskItem? task)
    {
        if (task == null)
        {
            RefreshViewListWithAnimation(null);
            return;
        }
        _fadeAwayTask = task;
        task.FadeAway(() =>
        {
            _fadeAwayTask = null;
            if (!_hided) RefreshViewListWithAnimation(task);
        });
    }

    public void RefreshViewListWithAnimation(MapUITaskItem? taskNeadRemove)
    {
        _isAction = false;
        var config = TaskConfig.Current;
        if (taskNeadRemove != null && config.IsInGroup(taskNeadRemove.taskKey) && !config.IsGroupLast(taskNeadRemove.taskKey)) taskNeadRemove = null;
        taskNeadRemove?.GameObject.SetActive(false);

        var newTasks = taskLastAndNewState?.NewUnlockedTask ?? [];
        for (int k = 0; k < newTasks.Count; k++)
            if (!config.IsInGroup(newTasks[k]) || config.IsGroupFirst(newTasks[k])) ShowNextActiveItem(newTasks[k], k);

        LinkedListNode<MapUITaskItem>? before = null, after = allItems.First;
        if (taskNeadRemove != null && allItems.Find(taskNeadRemove) is { } removed)
        {
            if (removed == lastActiveItem) lastActiveItem = removed.Previous;
            before = removed.Previous;
            after = removed.Next;
            allItems.Remove(removed);
            allItems.AddLast(removed);
        }

        foreach (var card in allItems) card.CacheWorldPosition();
        UpdateHolderSize();
        int index = 0;
        foreach (var card in allItems)
        {
            UpdateItemX(card.Transform as RectTransform, index++);
            card.RestoreCachedWorldPosition();
        }

        int move = 0;
        for (var node = before; node != null; node = node.Previous) node.Value.MoveContent(move++);
        move = 0;
        for (var node = after; node != null && node.Value != taskNeadRemove; node = node.Next) node.Value.MoveContent(move++);

        if (User is { } user && user.GetTasks(TaskStatus.Active, TaskStatus.Build).Count == 0 && !itemClicked && commingsoon != null)
        {
            commingsoon.GameObject.SetActive(true);
            SlideCommingSoonIn();
        }
        _disableActive = false;
    }

    public void ShowNextActiveItem(string taskKey, int animIndex)
    {
        var card = NextFreeCard();
        card.ResetView(taskKey);
        card.SetContentOutScreenPos(animIndex, _itemWidth);
    }
}
