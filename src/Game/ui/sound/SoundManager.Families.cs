/*
 * Picks a clip from a value that the caller passes or from the current level. A family pairs an
 * enumeration with an array of clip names in the same order; its play method casts the value to an
 * index, and PlayFamily checks the range before calling PlaySound. The other methods choose by
 * cascade count, combo skin, step name, hit points, piece type or level skin. A new family sound
 * needs both a new enumeration value and a name at the same position in the array.
 */
using System.Globalization;
using QDRuna.Board;
using QDRuna.Level;

namespace QDRuna.UI;

public sealed partial class SoundManager
{
    /// <summary>
    /// The numbers are positions in fireworkSoundNames, and the enumerations below index their own
    /// arrays the same way. Reordering one side alone plays the wrong clips.
    /// </summary>
    public enum FireworkSoundType { Explore1 = 0, Explore2 = 1, Explore3 = 2 }
    /// <summary>
    /// The first two candles share value 0 and therefore one clip; the third has its own.
    /// </summary>
    public enum CandelabraSoundType { LitFirstOrSecondCandle = 0, LitThirdCandle = 1, Fire = 2 }
    public enum ClockSoundType { Countdown = 0, ExtraMoves = 1, Match = 2, TimeUp = 3 }
    public enum UmbrellaSoundType { Celected = 0, Match = 1, Explosion = 2 }
    /// <summary>
    /// Indexes fileSoundNames, whose name does not follow the enumeration's.
    /// </summary>
    public enum TileSoundType { Collect = 0 }
    public enum TableSoundType { Match = 0, Collected = 1 }
    public enum LampSoundType { TurnOn = 0, ClearAndCollect = 1 }
    public enum CuckooSoundType { Close = 0, Open = 1, Clear = 2 }
    /// <summary>
    /// ClearLock, value 1, plays "Key_Hit_Door_Ver_1": the order links the two, not the wording.
    /// </summary>
    public enum DoorAndKeySoundType { ClearKey = 0, ClearLock = 1, OpenDoor = 2 }
    public enum StatueSoundType { Clear = 0, Decrease = 1 }
    /// <summary>
    /// Ring plays the clip named "Telephone_Tap_Ver_1".
    /// </summary>
    public enum TelephoneSoundType { Clear = 0, Ring = 1 }
    public enum LawnmowerSoundType { Chargging = 0, Trigger = 1 }
    public enum ToyTrainSoundType { Forward = 0, Collect = 1 }

    /// <summary>
    /// Applied only by PlayTileSound; the other families keep the scale of 1.
    /// </summary>
    const float TileVolumeScale = 1.5f;
    const float HalloweenHarpDelay = 0.6f;

    /// <summary>Combo voice lines by the skin name of the combo text animation.</summary>
    public static readonly IReadOnlyDictionary<string, string> COMBOS = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["big_1"] = "VO-Luxurious",
        ["big_2"] = "VO-Gorgeous",
        ["middle_1"] = "VO-Outstanding",
        ["middle_2"] = "VO-Brilliant",
        ["middle_3"] = "VO-Magnificent",
        ["middle_4"] = "VO-Sensational",
        ["small_1"] = "VO-Fantastic",
        ["small_2"] = "VO-Excellent",
        ["small_3"] = "VO-Fancy",
        ["small_4"] = "VO-Great Job",
        ["small_5"] = "VO-Smashing",
    };

    /// <summary>
    /// The readonly keyword fixes the array reference, not its elements, so a write to an element
    /// would change the clip played from then on.
    /// </summary>
    public readonly string[] fireworkSoundNames = ["Firework_Explode_1_Ver_1", "Firework_Explode_2_Ver_1", "Firework_Explode_3_Ver_1"];
    public readonly string[] candelabraSoundNames = ["Candelabra_Lit_1_Ver_1", "Candelabra_Lit_2_Ver_1", "Candelabra_Ver_1"];
    public readonly string[] clockSoundNames = ["Alarm_Clock_Countdown_Ver_1", "Alarm_Clock_Extra_Moves_Ver_1", "Alarm_Clock_Match_Ver_1", "Alarm_Clock_TimeUp_Ver_1"];
    public readonly string[] umbrellaSoundNames = ["Umbrella_Select_Ver_1", "Umbrella_Match_Ver_1", "Umbrella_Explosion_Ver_1"];
    public readonly string[] fileSoundNames = ["Tile_Collect_Ver_2"];
    public readonly string[] tableSoundNames = ["Tables_Match_Ver_1", "Tables_Collected_Ver_1"];
    public readonly string[] lampSoundNames = ["Lamp_Turn_On_Ver_1", "Lamp_Clear_Ver_1"];
    public readonly string[] cuckooSoundNames = ["Cuckoo_Close_SFX_Ver_1", "Cuckoo_Open_SFX_Ver_1", "Cuckoo_Clear_SFX_Ver_1"];
    public readonly string[] DoorAndKeySoundNames = ["Key_Clear_Ver_1", "Key_Hit_Door_Ver_1", "Door_Open_Ver_2"];
    public readonly string[] StatueSoundNames = ["Statue_Clear_Ver_3", "Statue_Decrease_Ver_1"];
    public readonly string[] TelephoneSoundNames = ["Telephone_Clear_Ver_2", "Telephone_Tap_Ver_1"];
    /// <summary>
    /// The lawnmower uses clips with vacuum names; the keys have to stay as they are registered.
    /// </summary>
    public readonly string[] LawnmowerSoundNames = ["Vacuum_Charging", "Vacuum_Trigger"];
    public readonly string[] ToyTrainSoundNames = ["Train_Forward", "Toy_Train_Arrive"];

    /// <summary>The toy train's looping clip, which it fetches and plays on a channel of its own.</summary>
    public string toyTrainForwardName => ToyTrainSoundNames[(int)ToyTrainSoundType.Forward];

    /// <summary>A match: the base clip for the first of a move, then one clip per step of the cascade. The delay is not used.</summary>
    public void ElimElement(int count, float delay = 0)
        => PlaySound(count == 1 ? "Match Base Ver 1" : "Match " + (count - 1).ToString(CultureInfo.InvariantCulture) + " Ver 2");

    public void Combo(string animSkinName)
    {
        // Keys are compared by exact case: "big_1" plays "VO-Luxurious", while "Big_1" or an
        // unknown skin plays nothing.
        if (COMBOS.TryGetValue(animSkinName, out var clip)) PlaySound(clip);
    }

    public void RainbowBombBoomStep(string step)
    {
        // Other steps are silent.
        if (step == "Combine") PlaySound("Powerup_Rainbow_ColorTransformation");
    }

    /// <summary>The endless wall: bats in a Halloween-skinned level, the harp elsewhere.</summary>
    public void HarpElim()
    {
        // The pattern also fails when there is no current level, so the harp plays then as well.
        if (LevelController.Current is { levelSkinType: LevelSkinType.Halloween }) PlaySound("Bat_Match_Ver", HalloweenHarpDelay);
        else PlaySound("Harp_Match_Adjacent_Ver_1_Nrm");
    }

    /// <summary>
    /// Only 0 plays the clearing clip; any other value, a negative one included, plays the crack.
    /// </summary>
    public void StoneElim(int hp) => PlaySound(hp != 0 ? "Stone_Crack_Ver_1_Nrm" : "Stone_Clear_Ver_1_Nrm");

    public void PlayTapOnElementSound(ElementType type)
    {
        // Taps on other element types are silent.
        if (type is ElementType.Jelly or ElementType.Bomb) PlaySound("基础棋子及道具点击");
    }

    /// <summary>
    /// Explore2 has the value 1 and so plays "Firework_Explode_2_Ver_1".
    /// </summary>
    public void PlayFireworkSound(FireworkSoundType type) => PlayFamily(fireworkSoundNames, (int)type);
    public void PlayCandelabraSound(CandelabraSoundType type) => PlayFamily(candelabraSoundNames, (int)type);
    public void PlayClockSound(ClockSoundType type) => PlayFamily(clockSoundNames, (int)type);
    public void PlaySoundStatue(StatueSoundType type) => PlayFamily(StatueSoundNames, (int)type);
    /// <summary>
    /// This family and those below let the caller delay the clip; the four above start without a
    /// delay.
    /// </summary>
    public void PlayUmbrellaSound(UmbrellaSoundType type, float delayTime = 0) => PlayFamily(umbrellaSoundNames, (int)type, delayTime);
    public void PlayTableSound(TableSoundType type, float delay = 0) => PlayFamily(tableSoundNames, (int)type, delay);
    public void PlayLampSound(LampSoundType type, float delay = 0) => PlayFamily(lampSoundNames, (int)type, delay);
    public void PlaySoundCuckoo(CuckooSoundType type, float delay = 0) => PlayFamily(cuckooSoundNames, (int)type, delay);
    public void PlaySoundDoorAndKey(DoorAndKeySoundType type, float delay = 0) => PlayFamily(DoorAndKeySoundNames, (int)type, delay);
    public void PlaySoundTelephone(TelephoneSoundType type, float delay = 0) => PlayFamily(TelephoneSoundNames, (int)type, delay);
    public void PlaySoundLanwmower(LawnmowerSoundType type, float delay = 0) => PlayFamily(LawnmowerSoundNames, (int)type, delay);
    public void PlaySoundToyTrain(ToyTrainSoundType type, float delay = 0) => PlayFamily(ToyTrainSoundNames, (int)type, delay);
    /// <summary>
    /// The only family that passes a volume scale, 1.5.
    /// </summary>
    public void PlayTileSound(TileSoundType type, float delay = 0) => PlayFamily(fileSoundNames, (int)type, delay, TileVolumeScale);

    /// <summary>Plays a family's clip at the enumeration value; a value outside the family plays nothing.</summary>
    void PlayFamily(string[] names, int index, float delay = 0, float volumeScale = 1)
    {
        // A cast can yield a number without a name: 7 for the four clock clips, whose indices are
        // 0 to 3, would throw at the array access without this test.
        if (index >= 0 && index < names.Length) PlaySound(names[index], delay, volumeScale);
    }
}
