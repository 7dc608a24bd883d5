/*
 * Tests sound from the volume sliders down to the handles of single voices. The first class mostly
 * boots a game, calls AudioManager or OverlappingSounds, and counts the plays the headless host
 * recorded under each clip name. OverlappingSounds is driven with explicit times, because both its
 * one-per-moment rule and its cap on playing sounds decide whether a request is heard. Where
 * chance matters, draws are queued just before the call that consumes them. The second class tests
 * VoiceSlots and RecordingAudio directly, without a game.
 */
using Delvemore.Platform;

namespace Delvemore.Tests.Services;

public class SoundTests
{
    /// <summary>
    /// The mapping is 20 × log10(linear): 0.5 gives -6.0206 and 0.0001 gives -80. Zero and negative
    /// input, which have no usable logarithm, also give -80, and 2 is held at 0 dB instead of
    /// amplifying.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    [InlineData(2f, 0f)]
    public void VolumeMapsToDecibels(float linear, float db) => Assert.Equal(db, AudioManager.ToDecibels(linear), 3);

    [Fact]
    public void WithoutStoredVolumesBothSlidersStartHalfWayAndTheMixerIsSetOnce()
    {
        using var game = new ServicesGame();
        Assert.Equal(0.5f, game.Get<Slider>("audioSlider").Value);
        Assert.Equal(0.5f, game.Get<Slider>("musicSlider").Value);
        Assert.Equal(-6.0206f, Mixer.MusicDecibels, 3);
        Assert.Equal(-6.0206f, Mixer.EffectsDecibels, 3);
    }

    [Fact]
    public void StoredVolumesComeBackAndReachTheMixer()
    {
        using var first = new ServicesGame();
        first.Get<Slider>("musicSlider").Value = 0.0001f;
        first.Get<Slider>("audioSlider").Value = 1f;
        Assert.Equal(-80f, Mixer.MusicDecibels, 3);
        // The second game boots from the same folder while the first is still open, because
        // Dispose deletes that folder. The volumes must therefore be stored by the slider change
        // itself, with no further frame or shutdown. The later Dispose then finds the folder gone,
        // which it tolerates as an IOException.
        using var second = new ServicesGame(dir: first.Dir);
        Assert.Equal(0.0001f, second.Get<Slider>("musicSlider").Value, 5);
        Assert.Equal(-80f, Mixer.MusicDecibels, 3);
        Assert.Equal(0f, Mixer.EffectsDecibels, 3);
    }

    [Fact]
    public void NamedSoundsPlayAndMissingNamesAreLogged()
    {
        using var game = new ServicesGame();
        game.Host.RunFor(0.3f);
        Assert.Equal(1, game.Played("Music"));
        Assert.Equal(1, game.Played("MusicLofi"));
        game.Audio.Play("Error");
        Assert.Equal(1, game.Played("Error"));
        // Card1's pitch depends on a random draw, so 1.0 is queued to make the expected 1.25
        // exact.
        game.Host.Engine.Random.Queue(1.0);
        game.Audio.Play("Card1");
        Assert.Equal(1.25f, game.Audio.sounds.Find(s => s.clipName == "Card1").pitch, 4);
        game.Audio.Play("NoSuchSound");
        Assert.True(Log.Contains("Sound clip not found: NoSuchSound"));
        // Volumes outside 0 to 1 are pulled to the nearer end: 1.5 is stored as 1 and -0.2 as 0.
        game.Audio.ChangeVolume("Music", 1.5f);
        Assert.Equal(1f, game.Audio.sounds.Find(s => s.clipName == "Music").volume);
        game.Audio.ChangeVolume("Music", -0.2f);
        Assert.Equal(0f, game.Audio.sounds.Find(s => s.clipName == "Music").volume);
    }

    [Fact]
    public void OneRequestPerKindPerFrameWithSharedStamps()
    {
        using var game = new ServicesGame();
        OverlappingSounds o = game.Overlapping;
        o.PlaySound(1, 5f);
        o.PlaySound(1, 5f);
        o.PlaySoundRockBreaking(1, 5f);
        // The anomaly and the critical hit share one stamp, as do the two electricity sounds, so
        // the second of each pair is dropped at time 5. Pickaxe hits and rock breaking have
        // separate stamps and are both heard.
        o.PlayExplosionAnomaly(5f);
        o.PlayCriticalCritsSound(5f);
        o.PlayElectricitySound(5f);
        o.PlayElectricitySoundEEL(5f);
        // A hit may play any of three clips, so only their sum is predictable.
        int hits = game.Played("pickaxeHitSound1") + game.Played("pickaxeHitSound2") + game.Played("pickaxeHitSound3");
        Assert.Equal(1, hits);
        Assert.Equal(1, game.Played("rockBreakSound1"));
        Assert.Equal(1, game.Played("explosionAnomalySound"));
        Assert.Equal(0, game.Played("criticalCritsSound"));
        Assert.Equal(1, game.Played("electricitySound1"));
        Assert.Equal(0, game.Played("electricitySound2"));
        o.PlaySound(1, 5.02f);
        Assert.Equal(2, game.Played("pickaxeHitSound1") + game.Played("pickaxeHitSound2") + game.Played("pickaxeHitSound3"));
    }

    [Fact]
    public void CapStopsTheBusyKindsUntilTheirClipsHaveEnded()
    {
        using var game = new ServicesGame();
        OverlappingSounds o = game.Overlapping;
        float t = GameTime.time;
        // The times are 1 ms apart so that no request repeats the stamp of the one before; all 20
        // play and fill the cap.
        for (int i = 0; i < 20; i++) o.PlayExplosionSound(t + i * 0.001f);
        Assert.Equal(20, o.CountPlaying());
        o.PlaySound(1, t + 1);
        // The dropped hit still moves the shared stamp forward.
        Assert.Equal(t + 1, OverlappingSounds.theCurrentTime);
        Assert.Equal(0, game.Played("pickaxeHitSound1") + game.Played("pickaxeHitSound2") + game.Played("pickaxeHitSound3"));
        o.PlayFireworkSound(t + 1);
        // Fireworks ignore the cap but are counted, which takes the total from 20 to 21.
        Assert.Equal(21, o.soundsPlaying);

        // Switching the sound object off and on again never leaves the count stuck.
        o.GameObject.SetActive(false);
        o.GameObject.SetActive(true);
        game.Host.RunFor(5f);
        Assert.Equal(0, o.CountPlaying());
        o.PlaySound(1, GameTime.time);
        Assert.Equal(1, game.Played("pickaxeHitSound1") + game.Played("pickaxeHitSound2") + game.Played("pickaxeHitSound3"));
    }

    [Fact]
    public void ThorsHammerDropsThreeBeamsInFourAtTheCap()
    {
        using var game = new ServicesGame();
        OverlappingSounds o = game.Overlapping;
        float t = GameTime.time;
        for (int i = 0; i < 20; i++) o.PlayExplosionSound(t + i * 0.001f);
        SpawnProjectiles.isThorsHammerActive = true;
        game.Host.Engine.Random.Queue(0.5);            // 50: below 75, dropped
        o.PlayLightningBeam(t + 1);
        game.Host.Engine.Random.Queue(0.8, 0.5, 0.5);  // 80: plays (pitch and volume drawn after)
        o.PlayLightningBeam(t + 2);
        Assert.Equal(1, game.Played("lightningBeamSound"));
        // Without the hammer no roll decides, so the beam plays even at the cap. The final count
        // is 20 explosions plus two beams.
        SpawnProjectiles.isThorsHammerActive = false;
        o.PlayLightningBeam(t + 3);
        Assert.Equal(2, game.Played("lightningBeamSound"));
        Assert.Equal(22, o.soundsPlaying);
    }

    [Fact]
    public void SeventeenthLevelUpSoundIsDroppedAndMolotovsPlayAtMostFullVolume()
    {
        using var game = new ServicesGame();
        OverlappingSounds o = game.Overlapping;
        for (int i = 0; i < 17; i++) o.PlayLevelUpSund();
        Assert.Equal(16, game.Played("levelUpSound1") + game.Played("levelUpSound2") + game.Played("levelUpSound3"));
        // Level-up sounds have their own limit of 16 and don't use up places under the shared cap.
        Assert.Equal(0, o.soundsPlaying);

        game.Host.Engine.Random.Queue(1.0, 0.5);
        o.PlayMolotovSound(GameTime.time + 1);
        var played = game.Host.SoundsPlayed[game.Host.SoundsPlayed.Count - 1];
        Assert.Equal("molotveExplosion", played.Name);
        Assert.Equal(1f, played.Volume);
        Assert.Equal(1f, played.Pitch, 4);
    }
}

public class SoundVoiceTests
{
    /// <summary>
    /// A handle belongs to one voice, not to a slot. If a released handle still resolved after the
    /// slot was taken again, stopping the old one-shot would silence the loop.
    /// </summary>
    [Fact]
    public void AnOldHandleNeverReachesTheVoiceThatNowHoldsItsSlot()
    {
        var slots = new VoiceSlots<int>();
        int oneShot = slots.Add(1);
        // The one-shot ends; its slot goes to a loop.
        Assert.True(slots.Release(oneShot));
        int loop = slots.Add(2);
        Assert.True(slots.TryIndex(loop, out int loopSlot));
        Assert.True(slots.TryIndex(oneShot, out _) == false);
        // Replaying the one-shot stops its own earlier voice first: that must leave the loop alone.
        Assert.False(slots.Release(oneShot));
        Assert.True(slots.TryGet(loop, out int value));
        Assert.Equal(2, value);
        Assert.True(slots.LiveAt(loopSlot));
    }

    [Fact]
    public void TheHeadlessRecordKeepsOnlyTheLastPlays()
    {
        var rec = new RecordingAudio();
        var clip = new AudioClip("Tick", new float[10], 44100);
        for (int i = 0; i < 3 * RecordingAudio.MaxPlays; i++) rec.Play(clip, 1f, 1f, AudioBus.SoundEffects, false);
        // The wide range lets the record drop old plays in batches, as long as it never exceeds
        // the maximum or falls below half of it.
        Assert.InRange(rec.Plays.Count, RecordingAudio.MaxPlays / 2, RecordingAudio.MaxPlays);
        // A loop started after the trimming must still be found by its handle.
        int loop = rec.Play(clip, 1f, 1f, AudioBus.Music, true);
        Assert.True(rec.IsPlaying(loop));
    }
}
