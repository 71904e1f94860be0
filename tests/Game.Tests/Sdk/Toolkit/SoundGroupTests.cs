/*
 * Tests pausing and resuming sound channels by group name. Playing starts a looping channel and
 * registers it with USoundManager, whose PauseAll and ResumeAll then act on the named group, or on
 * all groups for an empty name. The last test compares the shipped sound group table with the
 * AudioGroup names.
 */
using Game.Tests.Framework;
using Platform;
using Platform.Audio;
using QDRuna.Sdk;

namespace Game.Tests.Sdk.Toolkit;

/// <summary>The toolkit sound manager's pause and resume of one named group or of all of them.</summary>
public sealed class SoundGroupTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static AudioSource Playing(string group)
    {
        var channel = new GameObject(group).AddComponent<AudioSource>();
        // 8000 samples at 8000 per second make one second of sound; looping keeps it from running
        // out.
        channel.Clip = new AudioClip(group, new float[8000], 8000);
        channel.Loop = true;
        channel.Play();
        USoundManager.Register(group, channel);
        return channel;
    }

    [Fact]
    public void A_name_holds_its_group_an_unknown_one_nothing_and_the_empty_name_every_group()
    {
        // Pausing before any channel joins has no lasting effect: those registered next are not
        // paused.
        USoundManager.PauseAll("");
        var music = Playing("Music");
        var sound = Playing("Sound");

        USoundManager.PauseAll("NoSuchGroup");
        Assert.Equal((false, false), (music.IsPaused, sound.IsPaused));
        USoundManager.PauseAll("Music");
        Assert.Equal((true, false), (music.IsPaused, sound.IsPaused));
        USoundManager.PauseAll("");
        Assert.Equal((true, true), (music.IsPaused, sound.IsPaused));
        USoundManager.ResumeAll("NoSuchGroup");
        // Music has been paused twice by now, by name and with all, and one resume releases it, so
        // pauses are not counted.
        USoundManager.ResumeAll("");
        Assert.Equal((false, false), (music.IsPaused, sound.IsPaused));
    }

    [Fact]
    public void The_shipped_group_table_lists_the_groups_the_game_s_channels_join()
        => Assert.Equal(Enum.GetNames<AudioGroup>().Order(), UDataManager.Find<UDataSoundGroup>("", "").Select(g => g.name).Order());
}
