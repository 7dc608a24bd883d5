/*
 * Plays effects as one-shots, each kind through its own source. A timed request first passes
 * NewStamp, which compares the caller's time with that kind's static stamp; capped kinds then ask
 * UnderCap, which drops finished entries from countedEnds before comparing with totalSounds. Only
 * after that are pitch and volume drawn onto the source, and Counted records the end time and
 * plays the clip. Level-up sounds keep a separate list and cap, while the collect pop, times-up
 * pop, swoosh and smoke sounds are not counted. The stamps are static and so shared between
 * instances, but the lists of end times belong to one instance.
 */
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The field's busy effect sounds as overlapping one-shots: at most one per kind per frame (the
/// caller's game time is the stamp), and for the busiest kinds at most 20 sounding at once.
/// </summary>
public class OverlappingSounds : Component
{
    // Stamp of the last request of each kind that passed the once-per-frame test.
    public static float theCurrentTime, currentTimeRockBreaking, currentCollectTime, currentMolotovTime, currentExplosionTIme,
        currentBigBombTime, currentSwiftTime, currentBeamTime, currentFireworkTime, currentStarTime, currentBagExplosionTime,
        glitchyExplosionTime, currentGlitchySlashTime, currentBigGlitchylExplosion, currentVolcanohitTime, currentElectricityTime,
        currentFlamePuddleTime, currentIceBreakTime, currentGasTime, currentBarrelTime, currentExplosionAnomalyTime, currentChessTime,
        currentChestHitSountTime;

    /// <summary>
    /// The play methods use these sources directly, so a source must be assigned before its sound
    /// is requested.
    /// </summary>
    public AudioSource pickaxeHitSource, rockBreakSource, popSource, timesUpPopSource, molotoveSource, explosionSource, bigBombSource,
        swiftSource, lightningBeamSource, fireworkSource, starSource, bagExplosionScource, glitchyExplosionSource, glitchySlashSource,
        glitchyBigExplosionSource, meteorHitSource, electricitySource, electricitySource2, flamePuddleSource, iceBreakSource, gassSource,
        barrelSource, explosionAnomalySource, criticalCritsSource, chessMoveSource, chestHitSource, levelUpSource, swooshSource, smokeSource;

    /// <summary>
    /// A clip that is null is still handed to its source, but it has no length and so takes no
    /// place in the counts.
    /// </summary>
    public AudioClip pickaxeHitSound1, pickaxeHitSound2, pickaxeHitSound3, rockBreakSound1, popSound1, timesUpPopSound, molotveExplosion,
        dynamiteSound, bigBombSound, swiftSound, lightningBeamSound, firework1, firework2, firework3, firework4, starSound, bagExplosionSound,
        glitchyExplosionSound, glitchySlashSound, glitchyBigExplosionSound, meteorHitSound, electricitySound1, electricitySound2,
        flamePuddleSound, iceBreakSound, gassSound, barrelSound, explosionAnomalySound, criticalCritsSound, chessMoveSounr, chessMoveSound2,
        chessMoveSound3, chestHitSound, levelUpSound1, levelUpSound2, levelUpSound3, swoosh1, swoosh2, swoosh3, smokeSound;

    /// <summary>The cap of counted one-shots sounding at once.</summary>
    public int totalSounds;
    /// <summary>Counted one-shots still sounding.</summary>
    public int soundsPlaying;
    /// <summary>Level-up one-shots still sounding.</summary>
    public int timesPlayingLevelUpSound;

    /// <summary>
    /// Separate from totalSounds: with 16 level-up clips still running a 17th is dropped, however
    /// few other effects sound.
    /// </summary>
    public const int LevelUpCap = 16;

    // When each sounding one-shot ends (game time). The counts come from these, so an interrupted
    // wait can never leave a count stuck high and the capped kinds silent.
    readonly List<float> countedEnds = new(64), levelUpEnds = new(32);

    /// <summary>
    /// Overwrites whatever was set on the field earlier. Before this runs the cap is 0, and
    /// UnderCap then refuses the capped kinds.
    /// </summary>
    protected override void Awake() => totalSounds = 20;

    /// <summary>
    /// Drops the end times that have passed and returns how many are left. The order of the list is
    /// not kept, so callers may rely only on its count.
    /// </summary>
    static int Prune(List<float> ends)
    {
        float now = GameTime.time;
        // Walks backwards because the last entry is moved into the hole: that entry has already
        // been tested, so none is skipped. With ends 5, 9, 6 at time 6, the 6 goes first, 9 stays,
        // then 9 replaces 5 and the result is 1.
        for (int i = ends.Count - 1; i >= 0; i--)
        {
            if (ends[i] <= now)
            {
                ends[i] = ends[ends.Count - 1];
                ends.RemoveAt(ends.Count - 1);
            }
        }
        return ends.Count;
    }

    /// <summary>Counted one-shots sounding now.</summary>
    public int CountPlaying() => soundsPlaying = Prune(countedEnds);

    /// <summary>Level-up one-shots sounding now.</summary>
    public int CountLevelUpsPlaying() => timesPlayingLevelUpSound = Prune(levelUpEnds);

    /// <summary>The once-per-frame test; it stores the stamp even when the cap then refuses.</summary>
    static bool NewStamp(ref float stamp, float time)
    {
        // Exact comparison of floats works here because the stamp is a stored copy of the caller's
        // value, and requests within one frame pass the same value.
        if (time == stamp) return false;
        stamp = time;
        return true;
    }

    /// <summary>
    /// Counting prunes first, so this test also refreshes soundsPlaying. At a cap of 20, a request
    /// passes with 19 sounding and becomes the twentieth.
    /// </summary>
    bool UnderCap() => CountPlaying() < totalSounds;

    /// <summary>
    /// Registers the one-shot before playing it. It tests no cap itself, so uncapped kinds also
    /// fill the count that the capped kinds are measured against.
    /// </summary>
    void Counted(AudioSource source, AudioClip clip)
    {
        if (clip != null)
        {
            // The end is reckoned from the clip's own length; the pitch set on the source does not
            // enter into it.
            countedEnds.Add(GameTime.time + clip.Length);
            // Taken without pruning, so it may include entries that have ended since the last
            // CountPlaying.
            soundsPlaying = countedEnds.Count;
        }
        source.PlayOneShot(clip);
    }

    /// <summary>
    /// Draws a new pitch for the source before a play, so that repeats of the same clip do not
    /// sound identical.
    /// </summary>
    static void Pitch(AudioSource source, float min, float max)
    {
        float p = Random2.Range(min, max);
        source.Pitch = p;
    }

    static void Volume(AudioSource source, float min, float max)
    {
        float v = Random2.Range(min, max);
        // The output takes 0..1; louder draws play at full volume.
        source.Volume = Math.Clamp(v, 0f, 1f);
    }

    /// <summary>A counted kind with a pitch range: stamp, optional cap, pitch, play.</summary>
    void Simple(ref float stamp, float time, bool capped, AudioSource source, AudioClip clip, float pitchMin = 0f, float pitchMax = 0f)
    {
        // The stamp comes first, so a request that the cap turns away has still used up this
        // kind's turn for the frame.
        if (!NewStamp(ref stamp, time)) return;
        if (capped && !UnderCap()) return;
        // With the default range of 0 to 0 the source keeps the pitch it already has.
        if (pitchMax > 0f) Pitch(source, pitchMin, pitchMax);
        Counted(source, clip);
    }

    public void PlaySound(int soundNumber, float time)
    {
        if (!NewStamp(ref theCurrentTime, time)) return;
        // Only sound number 1 plays. Other numbers stay silent but have already taken the frame's
        // stamp, so a later request for 1 in that frame is refused too.
        if (!UnderCap() || soundNumber != 1) return;
        int pick = Random2.Range(0, 3);
        // Picks 0 and 1 select the first two clips; any other value falls through to the third.
        AudioClip clip = pick == 0 ? pickaxeHitSound1 : pick == 1 ? pickaxeHitSound2 : pickaxeHitSound3;
        Pitch(pickaxeHitSource, 0.94f, 1.25f);
        Counted(pickaxeHitSource, clip);
    }

    /// <summary>
    /// Follows PlaySound but with a stamp of its own, so a hit and a break can sound in the same
    /// frame.
    /// </summary>
    public void PlaySoundRockBreaking(int soundNumber, float time)
    {
        if (!NewStamp(ref currentTimeRockBreaking, time)) return;
        if (!UnderCap() || soundNumber != 1) return;
        Pitch(rockBreakSource, 0.95f, 1.05f);
        Counted(rockBreakSource, rockBreakSound1);
    }

    /// <summary>
    /// Plays directly instead of through Counted: pick-up pops are limited to one per frame, but
    /// neither obey the cap nor use up room in it.
    /// </summary>
    public void PlaySoundMaterialCollect(int soundNumber, float time)
    {
        if (!NewStamp(ref currentCollectTime, time) || soundNumber != 1) return;
        Pitch(popSource, 0.88f, 1.12f);
        popSource.PlayOneShot(popSound1);
    }

    /// <summary>
    /// Has neither stamp nor count, so several calls in one frame all play.
    /// </summary>
    public void TimesUpPopSound()
    {
        Pitch(timesUpPopSource, 0.9f, 1.1f);
        timesUpPopSource.PlayOneShot(timesUpPopSound);
    }

    public void PlayMolotovSound(float time)
    {
        if (!NewStamp(ref currentMolotovTime, time) || !UnderCap()) return;
        Volume(molotoveSource, 0.65f, 7f);
        Pitch(molotoveSource, 0.88f, 1.12f);
        Counted(molotoveSource, molotveExplosion);
    }

    public void PlayExplosionSound(float time) => Simple(ref currentExplosionTIme, time, true, explosionSource, dynamiteSound, 0.9f, 1.1f);

    public void PlayBigBombSound(float time)
    {
        if (!NewStamp(ref currentBigBombTime, time) || !UnderCap()) return;
        Pitch(bigBombSource, 0.95f, 1.15f);
        Volume(bigBombSource, 0.7f, 0.8f);
        Counted(bigBombSource, bigBombSound);
    }

    public void PlaySwiftSound(float time) => Simple(ref currentSwiftTime, time, true, swiftSource, swiftSound);

    /// <summary>
    /// Without the hammer a beam plays even at the cap, so the counted total can climb above
    /// totalSounds and hold back the capped kinds until enough clips end.
    /// </summary>
    public void PlayLightningBeam(float time)
    {
        if (!NewStamp(ref currentBeamTime, time)) return;
        // Only Thor's hammer makes beams crowd the cap: then three in four are dropped.
        if (!UnderCap() && SpawnProjectiles.isThorsHammerActive && Random2.Range(0, 100) < 75) return;
        Pitch(lightningBeamSource, 0.94f, 1.22f);
        Volume(lightningBeamSource, 0.3f, 0.35f);
        Counted(lightningBeamSource, lightningBeamSound);
    }

    /// <summary>
    /// No cap is tested here, yet the clip is counted, so a burst of fireworks can silence the
    /// capped kinds for a while.
    /// </summary>
    public void PlayFireworkSound(float time)
    {
        if (!NewStamp(ref currentFireworkTime, time)) return;
        int pick = Random2.Range(1, 5);
        AudioClip clip = pick == 1 ? firework1 : pick == 2 ? firework2 : pick == 3 ? firework3 : firework4;
        Pitch(fireworkSource, 0.78f, 1.3f);
        Volume(fireworkSource, 0.65f, 0.72f);
        Counted(fireworkSource, clip);
    }

    public void StarSound(float time) => Simple(ref currentStarTime, time, false, starSource, starSound, 0.9f, 1.1f);

    public void PlayBagExplosion(float time) => Simple(ref currentBagExplosionTime, time, false, bagExplosionScource, bagExplosionSound);

    public void PlayGlitchyExplosion(float time) => Simple(ref glitchyExplosionTime, time, false, glitchyExplosionSource, glitchyExplosionSound);

    public void PlayGlitchySlashSound(float time) => Simple(ref currentGlitchySlashTime, time, false, glitchySlashSource, glitchySlashSound);

    public void PlayGlitchyBigExplosion(float time) => Simple(ref currentBigGlitchylExplosion, time, false, glitchyBigExplosionSource, glitchyBigExplosionSound);

    public void PlayMeteorHit(float time) => Simple(ref currentVolcanohitTime, time, false, meteorHitSource, meteorHitSound, 0.95f, 1.05f);

    public void PlayElectricitySound(float time) => Simple(ref currentElectricityTime, time, false, electricitySource, electricitySound1, 1.1f, 1.34f);

    /// <summary>
    /// Shares its stamp with PlayElectricitySound, so when both are asked for in one frame only the
    /// first is heard, though they use different sources.
    /// </summary>
    public void PlayElectricitySoundEEL(float time) => Simple(ref currentElectricityTime, time, false, electricitySource2, electricitySound2);

    public void PlayFlamePuddle(float time) => Simple(ref currentFlamePuddleTime, time, false, flamePuddleSource, flamePuddleSound, 0.9f, 1.1f);

    public void PlayIceBrkekSound(float time) => Simple(ref currentIceBreakTime, time, false, iceBreakSource, iceBreakSound, 1f, 1.2f);

    public void PlayGassSound(float time)
    {
        if (!NewStamp(ref currentGasTime, time)) return;
        Pitch(gassSource, 1f, 1.25f);
        Volume(gassSource, 0.3f, 0.4f);
        Counted(gassSource, gassSound);
    }

    public void PlayBarrelSound(float time) => Simple(ref currentBarrelTime, time, false, barrelSource, barrelSound);

    public void PlayExplosionAnomaly(float time) => Simple(ref currentExplosionAnomalyTime, time, false, explosionAnomalySource, explosionAnomalySound, 1f, 1.25f);

    /// <summary>
    /// Uses the same stamp as PlayExplosionAnomaly: whichever of the two comes first in a frame
    /// shuts out the other.
    /// </summary>
    public void PlayCriticalCritsSound(float time) => Simple(ref currentExplosionAnomalyTime, time, false, criticalCritsSource, criticalCritsSound, 0.9f, 1.1f);

    public void PlayChessSound(float time) => Simple(ref currentChessTime, time, false, chessMoveSource, chessMoveSounr, 0.85f, 1f);

    public void PlayChestHitSound(float time) => Simple(ref currentChestHitSountTime, time, false, chestHitSource, chestHitSound, 1f, 1.4f);

    /// <summary>
    /// Takes no time stamp, so several level-ups in one frame can stack up; the limit is the number
    /// still sounding, held in levelUpEnds.
    /// </summary>
    public void PlayLevelUpSund()
    {
        if (CountLevelUpsPlaying() >= LevelUpCap) return;
        int pick = Random2.Range(1, 4);
        AudioClip clip = pick == 1 ? levelUpSound1 : pick == 2 ? levelUpSound2 : levelUpSound3;
        Pitch(levelUpSource, 0.9f, 1.1f);
        if (clip != null)
        {
            levelUpEnds.Add(GameTime.time + clip.Length);
            timesPlayingLevelUpSound = levelUpEnds.Count;
        }
        levelUpSource.PlayOneShot(clip);
    }

    /// <summary>
    /// Picks one of three clips at random and plays it uncounted, with no limit per frame.
    /// </summary>
    public void PlaySwooshSound()
    {
        int pick = Random2.Range(1, 4);
        swooshSource.PlayOneShot(pick == 1 ? swoosh1 : pick == 2 ? swoosh2 : swoosh3);
    }

    public void PlaySmokeSound() => smokeSource.PlayOneShot(smokeSound);
}
