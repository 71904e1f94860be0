using QDRuna.UI;

namespace QDRuna.Activities;

public sealed partial class ActivityCardLabelShowController2
{
    /// <summary>Where the dog treasure's bar runs: the gift steps before and after the cached bones count, and the bar's end.</summary>
    public static (int preIndex, int index, int value) DogTreasureTarget(int bonesCount, int bonesCache)
    {
        int preIndex = bonesCount / BonesPerGift, total = bonesCount + bonesCache, index = total / BonesPerGift;
        return (preIndex, index, preIndex < index ? BonesPerGift : total % BonesPerGift);
    }

    /// <summary>The gift box skin of the manuscripts' gift by the won levels counted.</summary>
    public static string ManuscriptsGiftSkin(int num) => num switch
    {
        <= 0 => "gift_yellow",
        <= 3 => "gift_green",
        <= 7 => "gift_blue",
        <= 13 => "gift_pink",
        <= 20 => "gift_red",
        _ => "gift_purple",
    };

    /// <summary>
    /// Runs the bar toward the bones won. With new bones the bone and number animations play first. Without
    /// <paramref name="get"/> the cached bones join the count once no gift step is crossed; with it, the gift that
    /// fell due opens when the bar has arrived and the run repeats after it until none is due.
    /// </summary>
    void ShowDogTreasureActivityAward(bool get)
    {
        if (Controller is not DogTreasureActivityController dog || progressBar == null) return;
        var model = dog.UserModel;
        FGUIUtils.SetVisible(awardGiftIcon, true);
        var (preIndex, index, value) = DogTreasureTarget(model.bonesCount, model.bonesCache);
        float time = (float)((value - progressBar.Value) / progressBar.Max);
        void Step()
        {
            RunBar(value, time);
            if (preIndex >= index && !get)
            {
                model.bonesCount += model.bonesCache;
                model.bonesCache = 0;
            }
            if (get) After(BarDelay + Math.Max(0, time), () => HandOutDogTreasure(dog));
        }
        if (time > 0) PlayBoneGain(Step);
        else Step();
    }

    void HandOutDogTreasure(DogTreasureActivityController dog)
    {
        if (dog.GetCurrentAwards() is { Count: > 0 } awards) HandOut(awards, DogGiftSkin, () => ShowDogTreasureActivityAward(true));
        else Finish();
    }

    /// <summary>"gutou" plays at once, "number" 1.4 s later, and the bar moves when "number" ends.</summary>
    void PlayBoneGain(Action then)
    {
        if (gutou == null || shuZi == null)
        {
            then();
            return;
        }
        gutou.Play();
        After(NumberDelay, () => shuZi.Play(then));
    }

    /// <summary>After a short wait the bar runs to <paramref name="value"/> in <paramref name="time"/> seconds; a full bar then plays "full1" until stopped.</summary>
    void RunBar(double value, float time)
    {
        float duration = Math.Max(0, time);
        After(BarDelay, () =>
        {
            progressBar?.TweenValue(value, duration);
            After(duration, () =>
            {
                if (progressBar != null && value >= progressBar.Max) showFull?.Play(-1, 0, null);
            });
        });
    }

    /// <summary>
    /// Runs the bar to the won levels of the current step. With <paramref name="get"/> the step's gift opens when the
    /// bar has arrived, in the skin of the count, and the run repeats after it until none is due.
    /// </summary>
    void ShowManuscriptsActivityAward(bool get)
    {
        if (Controller is not ManuscriptsActivityController manuscripts || progressBar == null) return;
        var model = manuscripts.UserModel;
        if (model.levelCount > model.MaxLevel)
        {
            FGUIUtils.SetVisible(awardGiftIcon, false);
            FGUIUtils.SetVisible(progressBar, false);
            if (getCallBack != null) Finish();
            return;
        }
        FGUIUtils.SetVisible(awardGiftIcon, true);
        int maxLv = Math.Max(1, manuscripts.GetRewardLevelStep());
        progressBar.Max = maxLv;
        int value = Math.Min(maxLv, model.levelCount - manuscripts.GetLastRewardLevelStep());
        float duration = (float)Math.Max(0, (value - progressBar.Value) / maxLv);
        progressBar.TweenValue(value, duration);
        After(duration, () =>
        {
            if (value >= maxLv) showFull?.Play(-1, 0, null);
            if (get) HandOutManuscripts(manuscripts);
        });
    }

    void HandOutManuscripts(ManuscriptsActivityController manuscripts)
    {
        if (manuscripts.GetCurRewards() is not { Count: > 0 } rewards)
        {
            Finish();
            return;
        }
        var model = manuscripts.UserModel;
        HandOut(rewards, ManuscriptsGiftSkin(num), () =>
        {
            ShowManuscriptsActivityAward(true);
            if (model.levelCount >= model.MaxLevel) model.levelCount++;
        });
    }
}
