
/*
 * Turns game moments into sounds, so that callers name the moment and not the clip. A method hands
 * a clip name to PlaySound or a full asset path to PlaySoundBundle, or forwards to another effect
 * here. The optional arguments follow in the order delay, volume scale, repeat guard. Some clips
 * serve several moments, so replacing a clip's content is heard in all of them, while editing one
 * method changes that moment and whatever forwards to it. Nothing in these methods keeps state.
 */
namespace QDRuna.UI;

/// <summary>
/// The named effects: one operation per game moment, each a fixed play of a clip name or bundle path with its
/// delay, volume scale and repeat-guard choice, so that sound design changes clips in one place. Empty hooks
/// mark moments that play nothing.
/// </summary>
public sealed partial class SoundManager
{
    /// <summary>
    /// The clip name is a lookup key and has to match the registered name character for character,
    /// so it must not be translated. This one means "piece swap", and the next "swap failed".
    /// </summary>
    public void SwapAction() => PlaySound("棋子交换");
    public void SwapFail() => PlaySound("交换失败");
    /// <summary>
    /// The second argument is the delay, so the clip comes 0.55 after the call instead of at once.
    /// </summary>
    public void Shuffle() => PlaySound("Gameplay_Shuffle", 0.55f);
    public void MoveHit() => PlaySound("棋子下落音效");
    /// <summary>
    /// The striped, square and cross bombs share this creation clip; only the colour bomb below has
    /// its own.
    /// </summary>
    public void CreateStripedBomb() => PlaySound("Powerup_Create");
    public void CreateSquareBomb() => PlaySound("Powerup_Create");
    public void CreateCrossBomb() => PlaySound("Powerup_Create");
    public void CreateColorBomb() => PlaySound("Powerup_Create_Rainbow");
    public void LargeBombExplode() => PlaySound("Powerup_LargeBomb");
    /// <summary>
    /// The same clip serves LargePlusLargeCombo, so the two moments sound alike.
    /// </summary>
    public void ExtraLargeBombExplode() => PlaySound("Powerup_ExtraLargeBomb");
    public void StripedBombExplode() => PlaySound("Powerup_LineBlaster");
    public void SquareBombExplode() => PlaySound("Powerup_SmallBomb");
    public void ColorBombExplode() => PlaySound("Rainbow Plus Match Anything");
    public void CrossBombExplode() => PlaySound("Powerup_Combo_CrossBlast");
    public void SquareStripedBombExplode() => PlaySound("Powerup_Combo_WideCrossBlast");
    public void ColorColorBombExplode() => PlaySound("Powerup_DoubleRainbow");
    public void LinePlusSmallCombo() => PlaySound("Match 4 Line Plus Match 4 Bomb");
    public void LargePlusLargeCombo() => PlaySound("Powerup_ExtraLargeBomb");
    public void LargePlusSmallCombo() => PlaySound("L and T Plus Match 4 Bomb Ver 1");
    public void SprawlCotton() => PlaySound("Obstacle_Soap_Spread");
    public void ElimCotton() => PlaySound("Obstacle_Soap_Clear");
    public void ElimBook() => PlaySound("Obstacle_Book_Decrease");
    public void ElimTeaCup() => PlaySound("Obstacle_Teacup_Clear");
    public void BreakPretzel() => PlaySound("Obstacle_Rope_Decrease");
    public void MirrorTransform() => PlaySound("Obstacle_Mirror_Transform");
    public void SettlementBg() => PlaySound("fairy");
    public void RewardFireworks() => PlaySound("ui_gift_fireworks");
    public void Reward1Open() => PlaySound("ui_giftwindow");
    public void RewardsArrive() => PlaySound("ui_rewards_arrive");
    public void RewardsFly() => PlaySound("ui_rewards_fly");
    public void StartGoalDown() => PlaySound("ui_goal_down");
    public void StartGoalUp() => PlaySound("ui_goal_up");
    public void RolePupop() => PlaySound("ui_dialoguepopup");
    public void LoadIn() => PlaySound("ui_load_in");
    public void LoadOut() => PlaySound("ui_load_out");
    public void TargetCompleted() => PlaySound("Target_Complete");
    public void CollectMouse() => PlaySound("Mouse Collect Ver 1");
    public void CollectBear() => PlaySound("Bear Collect Ver 1");
    public void ElimAddStep() => PlaySound("Obstacle_ExtraMove_Clear");
    /// <summary>
    /// This only plays a clip; it does not itself stop any music.
    /// </summary>
    public void MusicExit() => PlaySound("Chandelier_Drop");
    public void UsePropSpoon() => PlaySound("Gameplay_SpoonHit");
    /// <summary>
    /// Many button methods further down forward here, so a change of this clip is heard on all of
    /// them.
    /// </summary>
    public void ButtonOn() => PlaySound("UI_Popup_Open_1");
    public void CollectionComplete() => PlaySound("UI_CollectionComplete");
    public void RoleSceneBubble() => PlaySound("UI_RoleScenesBubble");
    public void BalloonFlyAway() => PlaySound("Balloon_Fly_Away_Ver_1_Nrm");
    public void ElimButton() => PlaySound("Button_And_String_Decrease_Ver_1_Nrm");
    public void BucketReplace() => PlaySound("lanzitihuan");
    public void PlaySoundCurtains() => PlaySound("Curtain_SFX_Ver", 0.1f);
    /// <summary>
    /// Shares its clip with WallPaperTransition, which plays it without the delay of 0.5.
    /// </summary>
    public void PlaySoundPlanks() => PlaySound("VFX_WallpaperTransition", 0.5f);
    public void PlaySoundRedCarpet() => PlaySound("Carpet_Unroll_Ver");
    public void AddFiveStep() => PlaySound("Gameplay_AddMoves");
    public void SpendCoins() => PlaySound("Economy_Coins_Spend");
    public void GainLife() => PlaySound("Gain Life Ver 1");
    public void GainStar() => PlaySound("Economy_Stars_Gain");
    public void SpendStar() => PlaySound("Economy_Stars_Spend");
    public void Hammering() => PlaySound("Hammering Ver 1");
    public void WallPaperTransition() => PlaySound("VFX_WallpaperTransition");
    public void OpenGiftBox() => PlaySound("VFX_OpenGiftBox");
    /// <summary>
    /// The clip belongs to the cascade series: ElimElement with a count of 9 builds the same name,
    /// "Match 8 Ver 2", but plays it without this delay.
    /// </summary>
    public void PlaySnowBallPower() => PlaySound("Match 8 Ver 2", 0.5f);

    /// <summary>
    /// The hit points are not used, so every hit sounds the same whatever is left.
    /// </summary>
    public void ElimMiceBox(int hp) => PlaySound("Obstacle_Frame_Decrease");
    /// <summary>
    /// The envelope flag has no influence on the clip.
    /// </summary>
    public void CrushIceLayer(bool withEnvelope) => PlaySound("Obstacle_Glass_Decrease");
    public void ElimAntiqueBox(int hp) => PlaySound("Obstacle_Box_Decrease");
    /// <summary>
    /// Same clip as ElimAntiqueBox, but here the caller sets the delay.
    /// </summary>
    public void ElimContainer(float delaytime) => PlaySound("Obstacle_Box_Decrease", delaytime);
    /// <summary>
    /// The window type is accepted but not used, here and in WindowClose, so all types share one
    /// opening and one closing clip.
    /// </summary>
    public void WindowOpen(int type = 1) => PlaySound("UI_OpenWindow");
    public void WindowClose(int type = 1) => PlaySound("UI_CloseWindow");
    /// <summary>
    /// The 0 and 1 mean no delay and unscaled volume; they are written out to reach the fourth
    /// argument, which turns the repeat guard on.
    /// </summary>
    public void PlaySnowBallDrop() => PlaySound("Target_Collect", 0, 1, true);
    /// <summary>
    /// The clip name comes from a named member instead of a literal, as in GainCoins below, so a
    /// new clip is set where that member is defined.
    /// </summary>
    public void CollectElement() => PlaySound(CollectElementSoundName);
    public void GainCoins() => PlaySound(GainCoinsSoundName);

    /// <summary>
    /// From here to SetButtonOff the methods are aliases of ButtonOn. To give one button its own
    /// sound, replace the body of its alias and leave ButtonOn alone.
    /// </summary>
    public void ButtonOff() => ButtonOn();
    public void MapLevelButtonOn() => ButtonOn();
    public void ShopButton() => ButtonOn();
    public void EnergyButton() => ButtonOn();
    public void EmailButton() => ButtonOn();
    public void WorldRankButton() => ButtonOn();
    public void MailMenuButton() => ButtonOn();
    public void HomeButton() => ButtonOn();
    public void ShopItemButtom() => ButtonOn();
    public void ShopMoerButton() => ButtonOn();
    public void GiftButton() => ButtonOn();
    public void GiftBoxButton() => ButtonOn();
    public void EmailGetReward() => ButtonOn();
    public void PaymentButton() => ButtonOn();
    public void RewardContinueButton() => ButtonOn();
    public void ButtonStart() => ButtonOn();
    public void ToggleButtonOn() => ButtonOn();
    public void PropButtonSelect() => ButtonOn();
    public void SetButtonOn() => ButtonOn();
    public void SetButtonOff() => ButtonOn();
    /// <summary>
    /// The gift bubble borrows the window sounds, so a change to WindowOpen or WindowClose reaches
    /// it too.
    /// </summary>
    public void GiftBubbleOpen() => WindowOpen();
    public void GiftBubbleClose() => WindowClose();
    public void OpenDailyChest() => OpenGiftBox();

    /// <summary>
    /// For a bundle sound the whole asset path is the key, folders and extension included. Moving
    /// or renaming the asset means changing the path here and in the clip table.
    /// </summary>
    public void PlayGuitarSound(float delaytime = 0) => PlaySoundBundle("Assets/Art/AbResources/Activity/DailyEventGuitarStreak/Guitar_Event.wav", delaytime);
    public void PlaySaveMoneyLightSound(float delaytime = 0) => PlaySoundBundle("Assets/Art/AbResources/Activity/PiggyBank/Piggy_Bank_DrumAndSpotlight.wav", delaytime);
    public void PlaySaveMoneyCountingNumberSound(float delaytime = 0) => PlaySoundBundle("Assets/Art/AbResources/Activity/PiggyBank/Piggy_Bank_CountNumber.wav", delaytime);
    public void PlaySaveMoneyCoinsDropSound(float delaytime = 0) => PlaySoundBundle("Assets/Art/AbResources/Activity/PiggyBank/Piggy_Bank_CoinDrop.wav", delaytime);
    /// <summary>
    /// The sounds of this activity, down to PlayWhackWin1, turn the repeat guard on.
    /// </summary>
    public void PlayHummerAtack() => PlaySoundBundle("Assets/Art/AbResources/KelUI/Activity/WhackMoleActivity/Sound/锤击.wav", 0, 1, true);
    /// <summary>
    /// The background music goes through the same bundle call as the activity's short effects.
    /// </summary>
    public void PlayWhackBGM() => PlaySoundBundle("Assets/Art/AbResources/KelUI/Activity/WhackMoleActivity/Sound/背景音乐.mp3", 0, 1, true);
    public void PlayWhackCountDown() => PlaySoundBundle("Assets/Art/AbResources/KelUI/Activity/WhackMoleActivity/Sound/countDown.mp3", 0, 1, true);
    public void PlayWhackJump() => PlaySoundBundle("Assets/Art/AbResources/KelUI/Activity/WhackMoleActivity/Sound/跳过.mp3", 0, 1, true);
    public void PlayWhackWin0() => PlaySoundBundle("Assets/Art/AbResources/KelUI/Activity/WhackMoleActivity/Sound/嘻嘻.wav", 0, 1, true);
    /// <summary>
    /// The only sound of this activity with a delay, 0.3; PlayWhackWin0 starts at once.
    /// </summary>
    public void PlayWhackWin1() => PlaySoundBundle("Assets/Art/AbResources/KelUI/Activity/WhackMoleActivity/Sound/舔金币.wav", 0.3f, 1, true);
    /// <summary>
    /// Waits 1.45 after the call, the longest fixed delay among these effects, while the reward
    /// clip below has none.
    /// </summary>
    public void PlayIceCreanDrop() => PlaySoundBundle("Assets/Art/AbResources/DailyEventFoodTruck/Ice_Cream_Drop_SFX.wav", 1.45f);
    public void PlayIceCreanRewardFlyIn() => PlaySoundBundle("Assets/Art/AbResources/DailyEventFoodTruck/Reward_Fly_In.wav");
    /// <summary>
    /// Combines a short delay of 0.1 with the repeat guard, whereas PlaySnowBallDrop uses the guard
    /// without a delay.
    /// </summary>
    public void PlaySnowBallSound() => PlaySoundBundle("Assets/Art/AbResources/Activity/DailyEventSnowBall/Snowball.wav", 0.1f, 1, true);

    // ---- moments without a sound ----

    public void CreateQuadBomb() { }
    /// <summary>
    /// Silent, unlike ColorBombExplode, so the two calls cannot be swapped for each other.
    /// </summary>
    public void ColorBombExplodeOther() { }
    public void QuadBombExplode() { }
    /// <summary>
    /// Silent, while the square and striped combination plays a clip through
    /// SquareStripedBombExplode.
    /// </summary>
    public void SquareSquareBombExplode() { }
    public void QuadSquareBombExplode() { }
    public void ElimJelly() { }
    public void ThroughOutTeleporter() { }
    public void ConveyorMove() { }
    public void DyeRugTakeEffect() { }
    public void CreateBubble() { }
    public void CollectBubble() { }
    public void PopcornBucketGrowUp() { }
    public void PopcornBucketEruption() { }
    public void CreatePopcorn() { }
    public void ElimPopcorn() { }
    public void MouseMove() { }
    public void MonsterFly() { }
    public void MonsterEat() { }
    public void MonsterDizzy() { }
    public void MonsterRevive() { }
    public void ElimMonster() { }
    public void TumblewingShowSelf() { }
    public void TumblewingFly() { }
    public void CollectToy() { }
    public void SprawJam() { }
    public void JamJarGrowUp() { }
    public void JamJarEruption() { }
    public void CreateHoneyJar() { }
    public void BreakHoneyJar() { }
    public void SplashHoney() { }
    public void CrushHoney() { }
    public void BubbleNozzleGrowUp() { }
    /// <summary>
    /// The colour bomb prop is silent when used, but the spoon prop has a clip in UsePropSpoon.
    /// </summary>
    public void UsePropColorBomb() { }
    /// <summary>
    /// Silent; the star sounds come from GainStar and SpendStar.
    /// </summary>
    public void GetRequireStar() { }
    /// <summary>
    /// Popup movement is silent; the window sounds come from WindowOpen and WindowClose.
    /// </summary>
    public void PopupWindowDown() { }
    public void PopupWindowUp() { }
    public void UnlockLevel() { }
    public void StarStamp1() { }
    public void StarStamp2() { }
    public void StarStamp3() { }
    public void BucketSprayOut() { }
    public void GetDiamonds() { }
    /// <summary>
    /// The girl's five hooks do nothing, so calling them has no effect until a body is written.
    /// </summary>
    public void GirlMove() { }
    public void GirlEatLollipop() { }
    public void GirlFly() { }
    public void GirlInTeleporter() { }
    public void GirlOutTeleporter() { }
}
