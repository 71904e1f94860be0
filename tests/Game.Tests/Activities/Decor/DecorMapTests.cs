/*
 * Drives the decoration house's map controller on a small scene built in code. The constructor
 * loads seven tasks, takes the house's key, builds furniture, indicators and an animal group under
 * one root, then adds the controller, gives it the house and replaces its hooks before
 * BeforeEnterLoadingAnim brings the map up. Most purchases follow the path FinishCleanTask,
 * ShowGainFurnitureUI, OnFinishNonSkinsTaskCB, after which a test reads the offered indicators,
 * the skins and the balance. Speeches and prompts are recorded instead of shown, so a test decides
 * when a speech ends. The speech box, the counter and the authoring tool are tested on objects of
 * their own.
 */
using Platform;
using Platform.Physics;
using Platform.Rendering;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Activities.Decor;

/// <summary>
/// The decoration house on its map: which tasks its indicators offer, the cheapest offer, purchases with and
/// without enough inspiration, the tutorial's purchase and grant, animal groups, the speech box and the counter.
/// </summary>
public sealed class DecorMapTests : IDisposable
{
    readonly DecorFixture fx = new();
    readonly TimeLimitedDecorActivityController decor;
    readonly TimeLimitedDecorHouseInfo house;
    readonly TimeLimitedDecorMapController map;
    readonly List<string> feedback = [];
    /// <summary>
    /// Runs parallel to feedback: the callback at an index belongs to the text at the same index,
    /// and invoking it plays the end of that speech.
    /// </summary>
    readonly List<Action?> spoken = [];
    int prompts;

    public DecorMapTests()
    {
        // Loaded before the house is fetched, as the indicators below are made from its configured
        // tasks. The rows cover the special cases: the table has two pieces, the lamp has the
        // lowest priority but needs the sofa, and rugSkins names no furniture, which makes it a
        // skin task.
        TimeLimitedDecorActivityObjConf.Instance.Read(QDJSON.Deserialize("""
            {"TLDActivityObjConf": {
              "1": {"ObjectId": "clean", "FurnitureIds": ["dust"], "HouseId": "house1", "Cost": 0, "Priority": 1, "EditorIcon": "house1_Dust"},
              "2": {"ObjectId": "floor", "FurnitureIds": ["floorA"], "HouseId": "house1", "Cost": 20, "PreObjIds": ["clean"], "Priority": 2, "EditorIcon": "house1_Floor"},
              "3": {"ObjectId": "wall", "FurnitureIds": ["wallA"], "HouseId": "house1", "Cost": 25, "PreObjIds": ["clean"], "Priority": 3},
              "4": {"ObjectId": "table", "FurnitureIds": ["tableA", "tableB"], "HouseId": "house1", "Cost": 5, "PreObjIds": ["clean"], "Priority": 4},
              "5": {"ObjectId": "lamp", "FurnitureIds": ["lampA"], "HouseId": "house1", "Cost": 1, "PreObjIds": ["sofa"], "Priority": 0},
              "6": {"ObjectId": "sofa", "FurnitureIds": ["sofaA"], "HouseId": "house1", "Cost": 30, "PreObjIds": ["clean"], "Priority": 5},
              "7": {"ObjectId": "rugSkins", "HouseId": "house1", "Cost": 50, "PreObjIds": ["clean"], "Priority": 6}}}
            """));
        decor = fx.Controller();
        house = decor.GetDefaultHouseInfo()!;
        fx.Houses.GotHouseKey(house);
        var root = new GameObject("TimeLimitedDecorMap");
        // Furniture, indicators and the animal group are all in the tree before the controller is
        // added to the root, so it can find them. The skin task has no furniture id and so no
        // object here.
        foreach (var id in new[] { "dust", "floorA", "wallA", "tableA", "tableB", "lampA", "sofaA" }) Decor(root, id);
        foreach (var task in house.allObjConfItems) Indicator(root, task.objectId, task.objectId == "clean");
        var cats = new GameObject("Cats");
        cats.Transform.SetParent(root.Transform, false);
        cats.AddComponent<TimeLimitedMapAnimalArea>().taskId = "sofa";
        map = root.AddComponent<TimeLimitedDecorMapController>();
        map.SetHouse(fx.Houses, house);
        map.TutorialRunning = () => false;
        // The box is suppressed, so a test answers in its place by calling OnFinishNonSkinsTaskCB.
        map.OpenTaskBox = (_, _, _) => { };
        map.OpenAddInspirationPrompt = () => prompts++;
        // The event is static, so the handler outlives this object unless Dispose takes it off
        // again.
        EventManager.RegisterEvent<string, bool, Action?>(TimeLimitedDecorFeedBackManager.TIMELIMITEDDECOR_PRGORESS_DISPLAY_EVENT, OnFeedback);
        map.BeforeEnterLoadingAnim(false);
    }

    void OnFeedback(string text, bool autoSkip, Action? callback)
    {
        // A speech that does not skip by itself is marked "(waits)", so one string comparison
        // covers both the text and the flag.
        feedback.Add(text + (autoSkip ? "" : " (waits)"));
        spoken.Add(callback);
    }

    static void Decor(GameObject root, string id)
    {
        var decorObject = new GameObject(id);
        decorObject.Transform.SetParent(root.Transform, false);
        var skins = new GameObject("Skins");
        skins.Transform.SetParent(decorObject.Transform, false);
        // The children are named after skin indexes: -1 is the locked look and 0 the look once
        // bought.
        foreach (var index in new[] { "-1", "0" }) new GameObject(index).Transform.SetParent(skins.Transform, false);
        decorObject.AddComponent<MapEnviromentObject>();
    }

    static void Indicator(GameObject root, string id, bool clean)
    {
        var marker = new GameObject(id);
        marker.Transform.SetParent(root.Transform, false);
        new GameObject("Content").Transform.SetParent(marker.Transform, false);
        marker.AddComponent<TimeLimitedDecorMapIndicatorObject>().IsCleanTask = clean;
    }

    /// <summary>
    /// Sorted by id, so the result shows which tasks are offered, not their priority or the order
    /// in which the controller holds them.
    /// </summary>
    string Offered() => string.Join(",", map.Indicators.Where(p => p.Value.IsActive).Select(p => p.Key).Order());

    int Skin(string decorId) => map.FindDecor(decorId)!.CurrentSkinIndex;

    [Fact]
    public void Clean_up_is_offered_alone_then_the_three_lowest_priorities_whose_prerequisites_are_bought()
    {
        Assert.Equal("clean", Offered());
        Assert.Equal(-1, Skin("floorA"));
        // Buying "clean" frees floor (2), wall (3), table (4), sofa (5) and rugSkins (6), numbered
        // by priority; the first three of them are offered.
        map.FinishCleanTask("clean");
        // The lamp has the lowest priority but its sofa is not bought: it never comes before it.
        Assert.Equal("floor,table,wall", Offered());
        Assert.True(house.finishedCleanTask);
        Assert.Equal(0, Skin("dust"));
    }

    [Fact]
    public void A_skin_task_is_the_cheapest_offer_beside_a_cheaper_furniture_task_and_the_tutorial_grants_its_price()
    {
        map.FinishCleanTask("clean");
        house.AddUnlockObj("floor");
        house.AddUnlockObj("wall");
        // The two tasks were unlocked on the house directly, past the controller, so the
        // indicators must be refreshed by hand. Table, sofa and rugSkins are then what remains
        // with prerequisites met.
        map.UpdateIndicatorView();
        Assert.Equal("rugSkins,sofa,table", Offered());
        // The price alone would pick the table at 5 over the skin task at 50; a skin task goes
        // before furniture.
        Assert.Equal("rugSkins", map.GetCurrentMostCheapActiveTask());
        int before = fx.Houses.inspiration;
        map.OnTutorialStart("another tutorial");
        Assert.Equal(before, fx.Houses.inspiration);
        map.OnTutorialStart(TimeLimitedDecorMapController.GotInspirationTutorial);
        // The grant is the price of the task named above, 50, so the player can afford exactly the
        // offer the tutorial points to.
        Assert.Equal(before + 50, fx.Houses.inspiration);
    }

    [Fact]
    public void The_tutorial_grants_nothing_with_no_task_offered()
    {
        // Switches the markers off directly, which leaves the controller with no active task to
        // take a price from; the tutorial must then grant nothing instead of failing.
        foreach (var indicator in map.Indicators.Values) indicator.SetActive(false);
        map.OnTutorialStart(TimeLimitedDecorMapController.GotInspirationTutorial);
        Assert.Equal(0, fx.Houses.inspiration);
    }

    [Fact]
    public void Confirming_without_enough_inspiration_opens_the_prompt_and_puts_the_locked_look_back()
    {
        map.FinishCleanTask("clean");
        map.ShowGainFurnitureUI("table", false);
        // Asking about a task already shows its bought look on all its pieces, before anything is
        // paid.
        Assert.Equal([0, 0], new[] { Skin("tableA"), Skin("tableB") });
        map.OnFinishNonSkinsTaskCB(true);
        Assert.Equal(1, prompts);
        // The balance is 0 against a price of 5, so the preview is undone on both pieces and not
        // just on the first.
        Assert.Equal([-1, -1], new[] { Skin("tableA"), Skin("tableB") });
        Assert.False(house.IsObjUnlocked("table"));
    }

    /// <summary>
    /// The tutorial's purchase of the floor (20): the character then speaks of the next piece by what the house offers
    /// now (the table at 5 the cheapest): with 10 left she says it is within reach and the player stays; with 0 left she
    /// sends the player to win levels and the add-inspiration prompt opens once she is done (5 left reaches the table).
    /// </summary>
    [Theory]
    [InlineData(30, "Voriz_Obtain_Tutorial_7_Next (waits)", 0)]
    [InlineData(25, "Voriz_Obtain_Tutorial_7_Next (waits)", 0)]
    [InlineData(20, "Voriz_Obtain_Tutorial_7 (waits)", 1)]
    public void The_tutorial_purchase_buys_then_speaks_of_the_next_piece_by_what_it_costs(int held, string said, int promptsAfterSpeech)
    {
        map.FinishCleanTask("clean");
        // Drops what finishing the clean-up may have triggered, so that index 0 is the speech
        // about the purchase.
        feedback.Clear();
        spoken.Clear();
        fx.Houses.AddInspiration(held, AddInspirationSource.Cheat);
        map.ShowGainFurnitureUI("floor", true);
        map.OnFinishNonSkinsTaskCB(false);
        Assert.Equal(said, feedback[0]);
        Assert.True(house.IsObjUnlocked("floor"));
        Assert.Equal(held - 20, fx.Houses.inspiration);
        Assert.Equal(0, Skin("floorA"));
        // The purchase itself opens no prompt; it may open only once the speech's callback has
        // run.
        Assert.Equal(0, prompts);
        // Ends the speech by hand. The callback may be null, as a speech can be raised without
        // one.
        spoken[0]?.Invoke();
        Assert.Equal(promptsAfterSpeech, prompts);
    }

    [Fact]
    public void A_tutorial_purchase_short_of_inspiration_sends_the_player_for_more()
    {
        map.FinishCleanTask("clean");
        feedback.Clear();
        map.ShowGainFurnitureUI("floor", true);
        map.OnFinishNonSkinsTaskCB(false);
        Assert.Equal("Voriz_Obtain_Tutorial_7 (waits)", feedback[0]);
        Assert.False(house.IsObjUnlocked("floor"));
        // Here the prompt opens without the callback being invoked, unlike after a successful
        // tutorial purchase, where it waits for the speech to end.
        Assert.Equal(1, prompts);
    }

    sealed class ProbeTaskBox : TimeLimitedDecorActivityTaskFinishView
    {
        /// <summary>
        /// Makes the protected start step callable, so the box can be filled without playing its
        /// show effect.
        /// </summary>
        public void ShowStart() => OnShowEffectStart();
    }

    /// <summary>The task box with its piece's tile (picture and price), as its template lays it out.</summary>
    static ProbeTaskBox TaskBox()
    {
        var root = new GameObject("TimeLimitedDecorTaskPanel");
        var piece = new GameObject("piece");
        piece.Transform.SetParent(root.Transform, false);
        var picture = new GameObject("piecePicture");
        picture.Transform.SetParent(piece.Transform, false);
        picture.AddComponent<Platform.UI.Widgets.Image>();
        var cost = new GameObject("textCost");
        cost.Transform.SetParent(piece.Transform, false);
        cost.AddComponent<Platform.UI.Widgets.Text>();
        return root.AddComponent<ProbeTaskBox>();
    }

    /// <summary>
    /// The box asks about the piece the house offers and shows it: its picture and its price against the inspiration
    /// held, a short balance in red ("Free" for none).
    /// </summary>
    [Theory]
    [InlineData("floor", "Map/Decor/house1_Floor", 0, "<color=#c62828>0</color>/20")]
    [InlineData("floor", "Map/Decor/house1_Floor", 30, "30/20")]
    [InlineData("clean", "Map/Decor/house1_Dust", 0, TimeLimitedDecorActivityTaskFinishView.FreeKey)]
    public void The_task_box_shows_the_piece_it_asks_about_and_its_price_against_the_inspiration_held(string task, string picture, int held, string price)
    {
        if (held > 0) fx.Houses.AddInspiration(held, AddInspirationSource.Cheat);
        // The box is not told the task: it takes it from the map in the scene, so the map has to
        // be asked first.
        map.ShowGainFurnitureUI(task, false);
        var box = TaskBox();
        box.ShowStart();
        Assert.True(box._piece!.ActiveSelf);
        // The picture's path is built from the task's EditorIcon, so "house1_Floor" leads to
        // Map/Decor/house1_Floor.
        Assert.Same(Platform.Art.ArtLibrary.Current.Sprite(picture), box._pieceImage!.Sprite);
        Assert.Equal(price, box._costText!.Value);
    }

    [Fact]
    public void The_task_box_without_a_house_map_leaves_the_piece_s_tile_out()
    {
        // The map must be gone before the box shows, because the box looks for it then; without
        // one it hides the tile instead of failing.
        EngineObject.DestroyImmediate(map.GameObject);
        var box = TaskBox();
        box.ShowStart();
        Assert.False(box._piece!.ActiveSelf);
    }

    [Fact]
    public void An_animal_group_shows_once_its_task_is_bought()
    {
        // The search has to include inactive objects, as the group is hidden until its task is
        // bought.
        var cats = map.GetComponentInChildren<TimeLimitedMapAnimalArea>(true)!;
        Assert.False(cats.GameObject.ActiveSelf);
        map.FinishCleanTask("clean");
        // Exactly the price of the sofa, so a balance equal to the cost is enough.
        fx.Houses.AddInspiration(30, AddInspirationSource.Cheat);
        map.ShowGainFurnitureUI("sofa", false);
        map.OnFinishNonSkinsTaskCB(true);
        Assert.True(cats.GameObject.ActiveSelf);
        var always = new GameObject("Birds").AddComponent<TimeLimitedMapAnimalArea>();
        // A group without a task id is not tied to a purchase and shows even when no house is
        // passed.
        always.UpdateActive(null);
        Assert.True(always.GameObject.ActiveSelf);
    }

    /// <summary>
    /// At 60 frames a second, 179 frames are 2.98 s and 181 are 3.02 s, one frame either side of
    /// the limit of 3, so rounding of the summed steps cannot tip the result. The last row shows
    /// that the limit is read from MaxShowTime.
    /// </summary>
    [Theory]
    [InlineData(3f, 179, true)]
    [InlineData(3f, 181, false)]
    [InlineData(5f, 181, true)]
    public void The_speech_box_closes_by_itself_after_its_show_time(float maxShowTime, int frames, bool stillShown)
    {
        var box = new GameObject("Box");
        var view = box.AddComponent<TimeLimitedDecorFeedBackView>();
        view.MaxShowTime = maxShowTime;
        int hidden = 0;
        view.Show("hello", true, () => hidden++);
        for (int i = 0; i < frames; i++) Runtime.Current.Step(1.0 / 60);
        Assert.Equal(stillShown, view.IsShow);
        // The callback runs once on closing and not at all while the box is open.
        Assert.Equal(stillShown ? 0 : 1, hidden);
    }

    [Fact]
    public void The_back_key_closes_the_speech_box_once_and_passes_by_a_closed_one()
    {
        var view = new GameObject("Box").AddComponent<TimeLimitedDecorFeedBackView>();
        int closed = 0;
        view.Show("hello", false, () => closed++);
        Assert.Equal(QDRuna.UI.EscapeTraverse.Tag, view.GameObject.Tag);
        // CanEscape does more than answer: when the box is open it closes it and runs the
        // callback, so the second call returns false and does not run it again.
        Assert.True(view.CanEscape());
        Assert.False(view.CanEscape());
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Two_gains_are_each_held_back_and_the_counter_steps_up_twice()
    {
        var counter = new GameObject("Counter").AddComponent<TimeLimitedDecoActivityInspirationPropertyView>();
        counter.HouseDataModel = fx.Houses;
        fx.Houses.AddInspiration(10, AddInspirationSource.Cheat);
        // The balance already holds the gain; the call keeps it off the display until its
        // animation plays.
        counter.PlayAddInspirationAnim(10);
        for (int i = 0; i < 60; i++) Runtime.Current.Step(1.0 / 60);
        // The second gain arrives one second in, while the first is still held back, so both must
        // be subtracted: 15 - 10 - 5 leaves the 0 that is shown.
        fx.Houses.AddInspiration(5, AddInspirationSource.Cheat);
        counter.PlayAddInspirationAnim(5);
        var seen = new List<int> { counter.ShownValue };
        for (int i = 0; i < 240; i++)
        {
            Runtime.Current.Step(1.0 / 60);
            // Records changes only, so the 240 frames shrink to the distinct steps; a lost or
            // merged gain would show up as a missing 10.
            if (counter.ShownValue != seen[^1]) seen.Add(counter.ShownValue);
        }
        Assert.Equal([0, 10, 15], seen);
    }

    /// <summary>An indicator put together in an inactive tree, so that only the authoring tool fills it.</summary>
    static TimeLimitedDecorMapIndicatorObject AuthoredIndicator(GameObject holder, string id, bool withContent)
    {
        var marker = new GameObject(id);
        marker.Transform.SetParent(holder.Transform, false);
        if (withContent)
        {
            var content = new GameObject(TimeLimitedDecorMapIndicatorObject.ContentName);
            content.Transform.SetParent(marker.Transform, false);
            Child(content, TimeLimitedDecorMapIndicatorObject.EditorIconName).AddComponent<SpriteRenderer>();
            Child(content, TimeLimitedDecorMapIndicatorObject.NumName).AddComponent<TextRenderer>();
            Child(content, TimeLimitedDecorMapIndicatorObject.InspirationIconName).AddComponent<SpriteRenderer>();
            Child(content, "Collider").AddComponent<BoxCollider>();
        }
        return marker.AddComponent<TimeLimitedDecorMapIndicatorObject>();
    }

    static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    [Fact]
    public void The_authoring_tool_fills_every_indicators_unset_references_from_its_children_and_keeps_the_set_ones()
    {
        var holder = new GameObject("Indicators");
        // Deactivated before any component is added beneath it, so that the indicators do not fill
        // their own references first.
        holder.SetActive(false);
        var tool = holder.AddComponent<TimeLimitedDecorIndicatorAutoAddTools>();
        var filled = AuthoredIndicator(holder, "filled", true);
        // Sits one level deeper, so the tool has to search the whole tree and not just direct
        // children.
        var kept = AuthoredIndicator(Child(holder, "Nested"), "kept", true);
        // Lies outside the indicator's own tree, so it cannot be mistaken for a reference found by
        // the search.
        var preset = new GameObject("preset").AddComponent<TextRenderer>();
        kept._gainTaskCostNum = preset;
        var bare = AuthoredIndicator(holder, "bare", false);
        // Confirms the starting point: without it, the checks below could pass on references that
        // were already set.
        Assert.Null(filled._contentObj);

        tool.AutoAddIndicatorsReference();

        var content = filled._contentObj!.Transform;
        Assert.Equal(TimeLimitedDecorMapIndicatorObject.ContentName, content.GameObject.Name);
        Assert.Same(content.Find("EditorIcon")!.GetComponent<SpriteRenderer>(), filled._editorIcon);
        Assert.Same(content.Find("Num")!.GetComponent<TextRenderer>(), filled._gainTaskCostNum);
        Assert.Same(content.Find("InspirationIcon")!.GetComponent<SpriteRenderer>(), filled._inspirationIcon);
        Assert.Same(content.Find("Collider")!.GetComponent<BoxCollider>(), filled._collider);
        Assert.Same(preset, kept._gainTaskCostNum);
        // One reference set by hand does not exempt the indicator: its other, unset ones are still
        // filled.
        Assert.NotNull(kept._editorIcon);
        // An indicator without a content child is passed over with its references left unset, and
        // it does not stop the tool from filling the others.
        Assert.True(bare._contentObj == null && bare._editorIcon == null && bare._gainTaskCostNum == null);
    }

    public void Dispose()
    {
        // Taken off before the fixture goes, so that speeches raised by a later test do not reach
        // this finished instance.
        EventManager.UnregisterEvent<string, bool, Action?>(TimeLimitedDecorFeedBackManager.TIMELIMITEDDECOR_PRGORESS_DISPLAY_EVENT, OnFeedback);
        fx.Dispose();
    }
}
