namespace Delvemore.Tests;

/// <summary>Makes every clip once for the whole class: the music loops take a moment.</summary>
public sealed class SynthesisedClips
{
    public readonly Dictionary<string, float[]> Clips = new();

    public SynthesisedClips()
    {
        foreach (string name in SoundSynthTests.AllExpected) Clips[name] = SoundSynth.Make(name);
    }
}

public class SoundSynthTests : IClassFixture<SynthesisedClips>
{
    // Names the code asks the sound list to play (the unused "FadeIn" entry included).
    public static readonly string[] NamedSounds =
    {
        "BeamOfDestruction", "Cactus1", "Card1", "CardMove", "CardPling1", "CardPling2", "CardShuffle",
        "ChestCrack", "Core", "EndingPop", "EquipPickaxe", "Error", "EyeFadeIn", "EyeFadeOut",
        "Fireworkfuse", "Floating", "FoundArtifact", "GigaExplosion", "Halo", "HammerWoosh", "HoverUI",
        "ItemClick", "LevelUp", "OreBeam", "OutOfTime", "PickaxeCrafted", "PurchaseItem",
        "SkillTreePurchase", "Smash", "StartMining", "Toggle", "Transition", "UIClick1", "Wave",
        "WorldPurched", "WorldSelect", "FadeIn",
    };

    // Clip fields of the field's overlapping one-shots, spelled as the fields are.
    public static readonly string[] OneShotClips =
    {
        "pickaxeHitSound1", "pickaxeHitSound2", "pickaxeHitSound3", "rockBreakSound1", "popSound1",
        "timesUpPopSound", "molotveExplosion", "dynamiteSound", "bigBombSound", "swiftSound",
        "lightningBeamSound", "firework1", "firework2", "firework3", "firework4", "starSound",
        "bagExplosionSound", "glitchyExplosionSound", "glitchySlashSound", "glitchyBigExplosionSound",
        "meteorHitSound", "electricitySound1", "electricitySound2", "flamePuddleSound", "iceBreakSound",
        "gassSound", "barrelSound", "explosionAnomalySound", "criticalCritsSound", "chessMoveSounr",
        "chessMoveSound2", "chessMoveSound3", "chestHitSound", "levelUpSound1", "levelUpSound2",
        "levelUpSound3", "swoosh1", "swoosh2", "swoosh3", "smokeSound",
    };

    public static readonly string[] MusicLoops = { "Music", "MusicLofi" };

    public static readonly string[] AllExpected = NamedSounds.Concat(OneShotClips).Concat(MusicLoops).ToArray();

    private static readonly string[] Effects = NamedSounds.Concat(OneShotClips).ToArray();

    private readonly Dictionary<string, float[]> clips;

    public SoundSynthTests(SynthesisedClips fixture) => clips = fixture.Clips;

    private static float Peak(float[] s, int from, int to)
    {
        float peak = 0;
        for (int i = from; i < to; i++) peak = Math.Max(peak, Math.Abs(s[i]));
        return peak;
    }

    [Fact]
    public void NamesListExactlyTheClipsTheGamePlays()
    {
        Assert.Equal(AllExpected.OrderBy(n => n, StringComparer.Ordinal), SoundSynth.Names.OrderBy(n => n, StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("NoSuchSound")]
    [InlineData("")]
    [InlineData("error")] // names match exactly, as the sound list does
    [InlineData(null)]
    public void UnknownNamesMakeNothing(string name)
    {
        Assert.Null(SoundSynth.Make(name));
    }

    [Fact]
    public void EveryClipIsAudibleFiniteAndWithinRange()
    {
        foreach (string name in AllExpected)
        {
            float[] s = clips[name];
            Assert.True(s != null && s.Length > 0, name + " is empty");
            foreach (float x in s) Assert.True(float.IsFinite(x), name + " has a non-finite sample");
            float peak = Peak(s, 0, s.Length);
            Assert.True(peak >= 0.05f && peak <= 1f, $"{name} peaks at {peak}");
        }
    }

    [Fact]
    public void EffectsAreShortAndStartAndEndInSilence()
    {
        int edge = SoundSynth.SampleRate / 2000;  // 0.5 ms: anything loud here is heard as a click
        int tail = SoundSynth.SampleRate / 50;    // 20 ms: a tail still loud here was cut off
        foreach (string name in Effects)
        {
            float[] s = clips[name];
            double seconds = s.Length / (double)SoundSynth.SampleRate;
            Assert.True(seconds >= 0.05 && seconds <= 1.5, $"{name} lasts {seconds} s");
            float peak = Peak(s, 0, s.Length);
            Assert.True(Math.Abs(s[0]) < 0.005f && Math.Abs(s[^1]) < 0.005f, name + " does not start and end at zero");
            Assert.True(Peak(s, 0, edge) < 0.25f * peak, name + " starts with a click");
            Assert.True(Peak(s, s.Length - edge, s.Length) < 0.25f * peak, name + " ends with a click");
            Assert.True(Peak(s, s.Length - tail, s.Length) < 0.3f * peak, name + " is cut off before it has died away");
        }
    }

    [Fact]
    public void MusicLoopsJoinSeamlesslyAndStayInStep()
    {
        foreach (string name in MusicLoops)
        {
            float[] s = clips[name];
            double seconds = s.Length / (double)SoundSynth.SampleRate;
            Assert.True(seconds >= 16 && seconds <= 24, $"{name} lasts {seconds} s");
            Assert.True(Math.Abs(s[^1] - s[0]) < 0.02f, $"{name} jumps by {s[^1] - s[0]} where it loops");
            // Roughness (second difference) across the join must be no more than the music's own:
            // tails cut at the end, or missing from the start, show here as a kink.
            int n = s.Length;
            var roughness = new float[n];
            for (int i = 0; i < n; i++) roughness[i] = Math.Abs(s[(i + 1) % n] - 2 * s[i] + s[(i + n - 1) % n]);
            float atJoin = Math.Max(roughness[0], roughness[n - 1]);
            Array.Sort(roughness);
            Assert.True(atJoin <= roughness[n * 99 / 100], $"{name} has a kink where it loops");
            // The loop should be music all the way through, not a tune followed by silence.
            int quarter = s.Length / 4;
            for (int q = 0; q < 4; q++)
                Assert.True(Peak(s, q * quarter, (q + 1) * quarter) > 0.1f, $"{name} is nearly silent in quarter {q + 1}");
        }
        // Both loops play at once and are crossfaded, so they must keep the same length.
        Assert.Equal(clips["Music"].Length, clips["MusicLofi"].Length);
    }

    [Fact]
    public void NoTwoClipsSoundTheSame()
    {
        var contours = new Dictionary<string, double[]>();
        var brightness = new Dictionary<string, double>();
        foreach (string name in AllExpected)
        {
            contours[name] = LoudnessContour(clips[name]);
            brightness[name] = Brightness(clips[name]);
        }

        for (int a = 0; a < AllExpected.Length; a++)
        {
            for (int b = a + 1; b < AllExpected.Length; b++)
            {
                string nameA = AllExpected[a], nameB = AllExpected[b];
                float[] x = clips[nameA], y = clips[nameB];

                // A copy of another clip (perhaps longer or quieter) correlates almost perfectly
                // with it over their common length.
                int n = Math.Min(x.Length, y.Length);
                double xy = 0, xx = 0, yy = 0;
                for (int i = 0; i < n; i++)
                {
                    xy += x[i] * y[i];
                    xx += x[i] * x[i];
                    yy += y[i] * y[i];
                }
                double correlation = xx > 0 && yy > 0 ? xy / Math.Sqrt(xx * yy) : 0;
                Assert.True(correlation < 0.95, $"{nameA} and {nameB} are copies ({correlation:F3})");

                // The same recipe over other random noise correlates poorly but sounds the same:
                // the same length, loudness contour and brightness.
                double[] ca = contours[nameA], cb = contours[nameB];
                if (Math.Abs(ca.Length - cb.Length) > 0.1 * Math.Max(ca.Length, cb.Length)) continue;
                double contourGap = 0, weight = 0;
                for (int f = 0; f < Math.Min(ca.Length, cb.Length); f++)
                {
                    double w = Math.Max(ca[f], cb[f]);
                    if (w < 0.01) continue;
                    contourGap += w * Math.Abs(Math.Log((ca[f] + 1e-3) / (cb[f] + 1e-3)));
                    weight += w;
                }
                double brightnessGap = Math.Abs(Math.Log(brightness[nameA] / brightness[nameB]));
                Assert.False(contourGap / weight < 0.15 && brightnessGap < 0.03, $"{nameA} and {nameB} sound the same");
            }
        }
    }

    // Loudness per 10 ms, relative to the clip's loudest stretch.
    private static double[] LoudnessContour(float[] s)
    {
        int frame = SoundSynth.SampleRate / 100;
        var contour = new double[s.Length / frame];
        double loudest = 0;
        for (int f = 0; f < contour.Length; f++)
        {
            double energy = 0;
            for (int i = f * frame; i < (f + 1) * frame; i++) energy += s[i] * s[i];
            contour[f] = Math.Sqrt(energy / frame);
            loudest = Math.Max(loudest, contour[f]);
        }
        for (int f = 0; f < contour.Length; f++) contour[f] /= loudest;
        return contour;
    }

    // How fast the wave moves against how loud it is: rises with the clip's mean pitch.
    private static double Brightness(float[] s)
    {
        double change = 0, energy = 0;
        for (int i = 1; i < s.Length; i++)
        {
            double d = s[i] - s[i - 1];
            change += d * d;
            energy += s[i] * s[i];
        }
        return Math.Sqrt(change / energy);
    }

    [Fact]
    public void SameNameGivesSameSamplesWhateverTheOrder()
    {
        // Made again in the opposite order: no state may carry over from one clip to the next.
        for (int i = AllExpected.Length - 1; i >= 0; i--)
        {
            string name = AllExpected[i];
            float[] again = SoundSynth.Make(name);
            Assert.True(clips[name].AsSpan().SequenceEqual(again), name + " differs between two makes");
        }
        // Each call hands out its own buffer, so a caller changing one does not change the next.
        float[] first = SoundSynth.Make("Error");
        Array.Clear(first);
        Assert.Equal(clips["Error"], SoundSynth.Make("Error"));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.25f, 8192)]
    [InlineData(-0.25f, -8192)]
    [InlineData(1.5f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 32767)]
    public void Pcm16ScalesAndClipsEachSample(float sample, short expected)
    {
        short[] pcm = SoundSynth.ToPcm16(new[] { 0.1f, sample, -0.1f });
        Assert.Equal(new short[] { 3277, expected, -3277 }, pcm);
    }
}
