/*
 * Synthesises audio clips as arrays of float samples. Make sends a clip name to a recipe, which
 * creates a Canvas of fixed length, mixes voices into it with Tone, Fm, Noise and Crackle, may
 * filter or crush the mix, and ends with Finish, which fades both ends, sets the peak and returns
 * the buffer. Voices add to what is there, so their order matters where they draw from the
 * Canvas's random state or where a whole-buffer step follows. Music differs: it wraps voices round
 * a loop, reuses repeated bars and normalises without fading. ToPcm16 converts finished samples to
 * 16-bit values.
 */
using System.Collections.ObjectModel;

namespace Delvemore
{
    /// <summary>
    /// Every clip the game plays is made here from tones and noise, so the game ships without
    /// sound files. Each clip is mono, <see cref="SampleRate"/> samples a second, in -1..1.
    /// Effects peak near 0.5 so that many can overlap without clipping, and start and end at
    /// silence; the two music loops are seamless (their end runs straight into their start).
    /// Everything is seeded from the clip's name, so the same name gives the same samples on
    /// every run. Generation runs once at start; it is written as plain loops to stay fast.
    /// </summary>
    public static class SoundSynth
    {
        /// <summary>
        /// Times in seconds become sample counts through this rate: 0.06 s is 2646 samples. A few
        /// lengths are given directly in samples, such as Crush's hold and VibratoBlock, and their
        /// duration would change with the rate.
        /// </summary>
        public const int SampleRate = 44100;

        // Named sounds of the sound list, then the clips of the field's overlapping one-shots.
        private static readonly string[] AllNames =
        {
            "BeamOfDestruction", "Cactus1", "Card1", "CardMove", "CardPling1", "CardPling2",
            "CardShuffle", "ChestCrack", "Core", "EndingPop", "EquipPickaxe", "Error",
            "EyeFadeIn", "EyeFadeOut", "Fireworkfuse", "Floating", "FoundArtifact",
            "GigaExplosion", "Halo", "HammerWoosh", "HoverUI", "ItemClick", "LevelUp",
            "Music", "MusicLofi", "OreBeam", "OutOfTime", "PickaxeCrafted", "PurchaseItem",
            "SkillTreePurchase", "Smash", "StartMining", "Toggle", "Transition", "UIClick1",
            "Wave", "WorldPurched", "WorldSelect", "FadeIn",

            "pickaxeHitSound1", "pickaxeHitSound2", "pickaxeHitSound3", "rockBreakSound1",
            "popSound1", "timesUpPopSound", "molotveExplosion", "dynamiteSound", "bigBombSound",
            "swiftSound", "lightningBeamSound", "firework1", "firework2", "firework3",
            "firework4", "starSound", "bagExplosionSound", "glitchyExplosionSound",
            "glitchySlashSound", "glitchyBigExplosionSound", "meteorHitSound",
            "electricitySound1", "electricitySound2", "flamePuddleSound", "iceBreakSound",
            "gassSound", "barrelSound", "explosionAnomalySound", "criticalCritsSound",
            "chessMoveSounr", "chessMoveSound2", "chessMoveSound3", "chestHitSound",
            "levelUpSound1", "levelUpSound2", "levelUpSound3", "swoosh1", "swoosh2", "swoosh3",
            "smokeSound",
        };

        /// <summary>
        /// Must stay below AllNames, because static fields are initialised in textual order and
        /// AsReadOnly throws on null. The wrapper keeps callers from casting the list back to an
        /// array and changing it.
        /// </summary>
        private static readonly ReadOnlyCollection<string> NameList = Array.AsReadOnly(AllNames);

        /// <summary>Every clip name <see cref="Make"/> knows.</summary>
        public static IReadOnlyList<string> Names => NameList;

        /// <summary>Makes a fresh copy of the named clip, or null for a name it does not know.</summary>
        public static float[] Make(string clipName)
        {
            // Matching is case-sensitive, and a null name falls to the default. The name is also
            // passed on as the random seed, so renaming a clip changes its noise. A new clip needs
            // an entry in AllNames as well as a case here.
            switch (clipName)
            {
                case "BeamOfDestruction": return BeamOfDestruction(clipName);
                case "Cactus1": return Cactus(clipName);
                case "Card1": return CardFlick(clipName);
                case "CardMove": return CardMove(clipName);
                case "CardPling1": return CardPling1(clipName);
                case "CardPling2": return CardPling2(clipName);
                case "CardShuffle": return CardShuffle(clipName);
                case "ChestCrack": return ChestCrack(clipName);
                case "Core": return Core(clipName);
                case "EndingPop": return EndingPop(clipName);
                case "EquipPickaxe": return EquipPickaxe(clipName);
                case "Error": return Error(clipName);
                case "EyeFadeIn": return EyeFadeIn(clipName);
                case "EyeFadeOut": return EyeFadeOut(clipName);
                case "Fireworkfuse": return FireworkFuse(clipName);
                case "Floating": return Floating(clipName);
                case "FoundArtifact": return FoundArtifact(clipName);
                case "GigaExplosion": return GigaExplosion(clipName);
                case "Halo": return Halo(clipName);
                case "HammerWoosh": return HammerWoosh(clipName);
                case "HoverUI": return HoverUI(clipName);
                case "ItemClick": return ItemClick(clipName);
                case "LevelUp": return LevelUp(clipName);
                // Both songs come from one method, with the flag choosing the sound, so a change
                // to the score reaches both.
                case "Music": return Music(clipName, false);
                case "MusicLofi": return Music(clipName, true);
                case "OreBeam": return OreBeam(clipName);
                case "OutOfTime": return OutOfTime(clipName);
                case "PickaxeCrafted": return PickaxeCrafted(clipName);
                case "PurchaseItem": return PurchaseItem(clipName);
                case "SkillTreePurchase": return SkillTreePurchase(clipName);
                case "Smash": return Smash(clipName);
                case "StartMining": return StartMining(clipName);
                case "Toggle": return Toggle(clipName);
                case "Transition": return Transition(clipName);
                case "UIClick1": return UIClick(clipName);
                case "Wave": return WaveSwish(clipName);
                case "WorldPurched": return WorldPurchased(clipName);
                case "WorldSelect": return WorldSelect(clipName);
                case "FadeIn": return FadeIn(clipName);

                // The variant argument counts from 0 while the clip names count from 1.
                case "pickaxeHitSound1": return PickaxeHit(clipName, 0);
                case "pickaxeHitSound2": return PickaxeHit(clipName, 1);
                case "pickaxeHitSound3": return PickaxeHit(clipName, 2);
                case "rockBreakSound1": return RockBreak(clipName);
                case "popSound1": return CollectPop(clipName);
                case "timesUpPopSound": return TimesUpPop(clipName);
                case "molotveExplosion": return Molotov(clipName);
                case "dynamiteSound": return Dynamite(clipName);
                case "bigBombSound": return BigBomb(clipName);
                case "swiftSound": return Swift(clipName);
                case "lightningBeamSound": return LightningBeam(clipName);
                case "firework1": return FireworkBang(clipName);
                case "firework2": return FireworkWhistle(clipName);
                case "firework3": return FireworkSparkle(clipName);
                case "firework4": return FireworkBoom(clipName);
                case "starSound": return Star(clipName);
                case "bagExplosionSound": return BagExplosion(clipName);
                case "glitchyExplosionSound": return GlitchyExplosion(clipName);
                case "glitchySlashSound": return GlitchySlash(clipName);
                case "glitchyBigExplosionSound": return GlitchyBigExplosion(clipName);
                case "meteorHitSound": return MeteorHit(clipName);
                case "electricitySound1": return Electricity(clipName);
                case "electricitySound2": return ElectricEel(clipName);
                case "flamePuddleSound": return FlamePuddle(clipName);
                case "iceBreakSound": return IceBreak(clipName);
                case "gassSound": return Gas(clipName);
                case "barrelSound": return Barrel(clipName);
                case "explosionAnomalySound": return ExplosionAnomaly(clipName);
                case "criticalCritsSound": return CriticalCrit(clipName);
                case "chessMoveSounr": return ChessMove(clipName, 0);
                case "chessMoveSound2": return ChessMove(clipName, 1);
                case "chessMoveSound3": return ChessMove(clipName, 2);
                case "chestHitSound": return ChestHit(clipName);
                case "levelUpSound1": return LevelUpShort(clipName, 0);
                case "levelUpSound2": return LevelUpShort(clipName, 1);
                case "levelUpSound3": return LevelUpShort(clipName, 2);
                case "swoosh1": return Swoosh(clipName, 0);
                case "swoosh2": return Swoosh(clipName, 1);
                case "swoosh3": return Swoosh(clipName, 2);
                case "smokeSound": return Smoke(clipName);
                default: return null;
            }
        }

        /// <summary>Signed 16-bit samples for the audio device; values outside -1..1 are clipped.</summary>
        public static short[] ToPcm16(float[] samples)
        {
            if (samples == null) throw new ArgumentNullException(nameof(samples));
            // The result is a new array and the input is left unchanged; an empty input gives an
            // empty result.
            var pcm = new short[samples.Length];
            for (int i = 0; i < samples.Length; i++)
            {
                float s = samples[i];
                // Written as a negated comparison so that NaN enters this branch too, since
                // comparing NaN gives false. NaN becomes silence and anything at or below -1
                // becomes -1.
                if (!(s > -1f)) s = float.IsNaN(s) ? 0f : -1f;
                else if (s > 1f) s = 1f;
                // Scaling by 32767 rather than 32768 lets +1 fit in a short; -1 maps to -32767,
                // and 0.5 gives 16383.5, which rounds to 16384.
                pcm[i] = (short)MathF.Round(s * 32767f);
            }
            return pcm;
        }

        // ---------------------------------------------------------------- user interface

        private static float[] HoverUI(string name)
        {
            // The canvas must outlast its voices or they are cut: the longer tone here takes 0.004
            // s of gate plus 0.04 s of release, which fits in 0.06 s.
            var c = new Canvas(name, 0.06);
            // The positional arguments are start, gate, pitch in hertz and amplitude. Amplitudes
            // only set the balance between voices, here 0.7 to 0.15, because Finish rescales the
            // whole mix.
            Tone(c, 0, 0.004, 1750, 0.7, decay: 0.012, release: 0.04, attack: 0.002);
            Tone(c, 0, 0.004, 3500, 0.15, decay: 0.006, release: 0.02, attack: 0.002);
            return c.Finish(0.25);
        }

        private static float[] UIClick(string name)
        {
            var c = new Canvas(name, 0.06);
            Tone(c, 0, 0.003, 1150, 0.8, decay: 0.01, release: 0.03, attack: 0.001);
            Tone(c, 0, 0.003, 2300, 0.2, decay: 0.005, release: 0.015, attack: 0.001);
            // Noise takes start, gate, amplitude, filter and cutoff. This burst lasts only 12 ms
            // and gives the tone a hard edge.
            Noise(c, 0, 0.002, 0.3, Filter.Band, 4000, q: 1, decay: 0.003, release: 0.01);
            return c.Finish(0.3);
        }

        private static float[] ItemClick(string name)
        {
            var c = new Canvas(name, 0.09);
            // A triangle carries weak overtones, so one voice has more body than the sines of the
            // other clicks.
            Tone(c, 0, 0.004, 950, 0.7, Shape.Triangle, attack: 0.001, decay: 0.015, release: 0.05);
            Noise(c, 0, 0.003, 0.4, Filter.Band, 2500, q: 1, decay: 0.006, release: 0.015);
            return c.Finish(0.35);
        }

        private static float[] Toggle(string name)
        {
            var c = new Canvas(name, 0.1);
            Tone(c, 0, 0.002, 1200, 0.6, decay: 0.008, release: 0.02, attack: 0.001);
            Noise(c, 0, 0.002, 0.3, Filter.Band, 3000, q: 1.2, decay: 0.003, release: 0.008);
            // The first click is over at 22 ms, so this one at 35 ms is heard apart from it, and
            // its higher pitch makes the pair rise.
            Tone(c, 0.035, 0.002, 1650, 0.6, decay: 0.01, release: 0.025, attack: 0.001);
            Noise(c, 0.035, 0.002, 0.3, Filter.Band, 3600, q: 1.2, decay: 0.003, release: 0.008);
            return c.Finish(0.3);
        }

        private static float[] Error(string name)
        {
            var c = new Canvas(name, 0.36);
            for (int i = 0; i < 2; i++)
            {
                // The buzzes start 0.17 s apart and last 0.15 s each, leaving a 20 ms gap; the
                // second ends at 0.32 s of the 0.36 s canvas.
                double t = i * 0.17;
                Tone(c, t, 0.12, 110, 0.35, Shape.Pulse, attack: 0.005, release: 0.03);
                // Lies 6.5 Hz above the other pulse, so the two beat against each other and sound
                // rough.
                Tone(c, t, 0.12, 116.5, 0.3, Shape.Pulse, attack: 0.005, release: 0.03);
            }
            // Runs once both buzzes are mixed, to dull the hard pulse edges, and before Finish, so
            // the peak is set on the filtered sound.
            LowPass(c.Data, 1400);
            return c.Finish(0.45);
        }

        private static float[] WorldSelect(string name)
        {
            var c = new Canvas(name, 0.3);
            Tone(c, 0, 0.06, 660, 0.6, Shape.Triangle, decay: 0.08, release: 0.04);
            Tone(c, 0, 0.06, 1320, 0.15, decay: 0.05, release: 0.04);
            // Steps from 660 to 990 Hz, a ratio of 1.5 or a fifth, and begins while the first note
            // is still fading.
            Tone(c, 0.07, 0.08, 990, 0.6, Shape.Triangle, decay: 0.1, release: 0.12);
            Tone(c, 0.07, 0.08, 1980, 0.15, decay: 0.06, release: 0.1);
            return c.Finish(0.4);
        }

        private static float[] Transition(string name)
        {
            var c = new Canvas(name, 0.9);
            // The attack runs inside the gate, so this swells for 0.35 s, holds to 0.45 s and
            // fades out by 0.87 s. The cutoff stops rising when the gate ends.
            Noise(c, 0, 0.45, 0.9, Filter.Low, 300, fc1: 1600, attack: 0.35, release: 0.42);
            Noise(c, 0, 0.45, 0.2, Filter.Band, 700, fc1: 2000, q: 1, attack: 0.35, release: 0.42);
            return c.Finish(0.35);
        }

        private static float[] WaveSwish(string name)
        {
            var c = new Canvas(name, 0.6);
            // The band climbs from 700 to 2600 Hz during the gate and stays there through the
            // release, which gives the swish its upward sweep.
            Noise(c, 0, 0.25, 0.8, Filter.Band, 700, fc1: 2600, q: 0.9, attack: 0.2, release: 0.33);
            Noise(c, 0, 0.2, 0.15, Filter.High, 4000, attack: 0.2, release: 0.3);
            return c.Finish(0.35);
        }

        private static float[] FadeIn(string name)
        {
            var c = new Canvas(name, 0.9);
            // With an attack of 0.5 s in a gate of 0.55 s there is hardly any hold: the chord
            // swells and then fades.
            Tone(c, 0, 0.55, 261.63, 0.3, attack: 0.5, release: 0.33);
            Tone(c, 0, 0.55, 392.0, 0.2, attack: 0.5, release: 0.33);
            Tone(c, 0, 0.55, 523.25, 0.12, Shape.Triangle, attack: 0.5, release: 0.33);
            Noise(c, 0, 0.55, 0.15, Filter.Low, 1500, attack: 0.5, release: 0.33);
            return c.Finish(0.35);
        }

        // ---------------------------------------------------------------- cards

        private static float[] CardFlick(string name)
        {
            var c = new Canvas(name, 0.1);
            // The noise carries this sound; the tone below it is at 0.15 and adds only a little
            // body.
            Noise(c, 0, 0.01, 1, Filter.Band, 3200, q: 1.2, attack: 0.002, decay: 0.015, release: 0.05);
            Tone(c, 0, 0.005, 900, 0.15, decay: 0.01, release: 0.03);
            return c.Finish(0.4);
        }

        private static float[] CardMove(string name)
        {
            var c = new Canvas(name, 0.3);
            // The band rises as the sound swells, and the fade ends at 0.28 s, just inside the
            // canvas.
            Noise(c, 0, 0.12, 0.8, Filter.Band, 1400, fc1: 3200, q: 1, attack: 0.06, release: 0.16);
            return c.Finish(0.35);
        }

        private static float[] CardPling1(string name)
        {
            var c = new Canvas(name, 0.6);
            // After start, gate and pitch, Fm takes the modulator ratio, the index at the start
            // and end, and the amplitude. The index falls from 2 to 0.2, so the strike is bright
            // and the ring nearly pure.
            Fm(c, 0, 0.02, 1046.5, 3.5, 2, 0.2, 0.6, decay: 0.18, release: 0.5);
            Tone(c, 0, 0.02, 2093, 0.15, decay: 0.1, release: 0.3);
            return c.Finish(0.4);
        }

        private static float[] CardPling2(string name)
        {
            var c = new Canvas(name, 0.7);
            Fm(c, 0, 0.02, 1318.5, 4, 1.5, 0.2, 0.5, decay: 0.2, release: 0.5);
            // Follows 70 ms later and about a fourth higher, 1760 against 1318.5 Hz, while the
            // first note still rings.
            Fm(c, 0.07, 0.02, 1760, 4, 1.5, 0.2, 0.4, decay: 0.2, release: 0.5);
            return c.Finish(0.4);
        }

        private static float[] CardShuffle(string name)
        {
            var c = new Canvas(name, 0.65);
            for (int i = 0; i < 9; i++)
            {
                // Grains are 65 ms apart with up to 10 ms of jitter. The earliest start is 0.01 s,
                // so none is negative, and the latest is 0.55 s, whose grain ends at 0.585 s of
                // 0.65 s.
                double t = 0.02 + i * 0.065 + c.Range(-0.01, 0.01);
                // Level and cutoff are drawn after the time and before Noise takes its seed.
                // Reordering these draws would change the clip although the name stays the same.
                Noise(c, t, 0.005, c.Range(0.6, 1), Filter.Band, c.Range(2500, 4000), q: 1.2,
                    decay: 0.012, release: 0.03);
            }
            return c.Finish(0.4);
        }

        // ---------------------------------------------------------------- rewards and chimes

        private static float[] LevelUp(string name)
        {
            var c = new Canvas(name, 0.95);
            double[] notes = { 523.25, 659.25, 783.99, 1046.5 };
            for (int i = 0; i < notes.Length; i++)
            {
                // Notes start at 0, 0.075, 0.15 and 0.225 s. The last has a longer gate and
                // release and ends at 0.825 s, within the 0.95 s canvas.
                double t = i * 0.075;
                bool last = i == notes.Length - 1;
                double gate = last ? 0.25 : 0.07;
                Tone(c, t, gate, notes[i], 0.4, Shape.Square, decay: last ? 0.3 : 0.15,
                    release: last ? 0.35 : 0.12, vibRate: last ? 6 : 0, vibDepth: last ? 0.008 : 0);
                // Doubles the note an octave up, adding a bell-like edge to the square tone.
                Fm(c, t, gate, notes[i] * 2, 3, 1, 0.1, 0.15, decay: 0.2, release: last ? 0.35 : 0.12);
            }
            Fm(c, 0.3, 0.02, 1568, 3, 1, 0.1, 0.08, decay: 0.15, release: 0.3);
            Fm(c, 0.34, 0.02, 2093, 3, 1, 0.1, 0.06, decay: 0.15, release: 0.3);
            return c.Finish(0.45);
        }

        private static float[] LevelUpShort(string name, int variant)
        {
            // Three short rising figures in different keys, so a stack of them sounds like a cascade.
            var c = new Canvas(name, 0.5);
            // MIDI note numbers: 72 is 523.25 Hz, and the other variants start two and four
            // semitones higher.
            int root = variant == 0 ? 72 : variant == 1 ? 74 : 76;
            // Steps are semitones above the root, so variant 1 plays 74, 78, 81 and 86.
            int[] steps = variant == 0 ? new[] { 0, 4, 7 } : variant == 1 ? new[] { 0, 4, 7, 12 } : new[] { 0, 7, 12 };
            // The variant with four notes is packed tighter: its last note starts at 0.135 s,
            // against 0.11 s for the figures with three.
            double spacing = variant == 1 ? 0.045 : 0.055;
            for (int i = 0; i < steps.Length; i++)
            {
                double f = Midi(root + steps[i]);
                double t = i * spacing;
                Tone(c, t, 0.06, f, 0.4, Shape.Square, decay: 0.12, release: 0.1);
                Fm(c, t, 0.02, f * 2, 3, 1, 0.1, 0.15, decay: 0.12, release: 0.12);
            }
            return c.Finish(0.4);
        }

        private static float[] PurchaseItem(string name)
        {
            var c = new Canvas(name, 0.75);
            double[] notes = { 1318.5, 1975.5 };
            for (int i = 0; i < notes.Length; i++)
            {
                // The second note comes 90 ms after the first and rings over it, ending at 0.66 s.
                double t = i * 0.09;
                Tone(c, t, 0.02, notes[i], 0.5, decay: 0.25, release: 0.55);
                Fm(c, t, 0.02, notes[i], 4, 0.8, 0.05, 0.15, decay: 0.1, release: 0.3);
                Tone(c, t, 0.02, notes[i] * 2, 0.1, decay: 0.12, release: 0.3);
            }
            return c.Finish(0.45);
        }

        private static float[] SkillTreePurchase(string name)
        {
            var c = new Canvas(name, 0.8);
            double[] chord = { 783.99, 987.77, 1174.66 };
            // The three chord notes start together; the octave of the lowest one enters 60 ms
            // later as a separate accent.
            for (int i = 0; i < chord.Length; i++)
                Fm(c, 0, 0.03, chord[i], 2, 1.2, 0.2, 0.25, decay: 0.25, release: 0.6);
            Tone(c, 0.06, 0.03, 1567.98, 0.2, decay: 0.3, release: 0.6);
            Noise(c, 0, 0.01, 0.1, Filter.Band, 6000, q: 2, decay: 0.05, release: 0.1);
            return c.Finish(0.45);
        }

        private static float[] WorldPurchased(string name)
        {
            var c = new Canvas(name, 1.4);
            double[] notes = { 523.25, 783.99, 1046.5, 1318.5, 1567.98 };
            // Starts are 70 ms apart while the notes ring for 0.83 s, so they pile up into a
            // chord; the last ends at 1.11 s.
            for (int i = 0; i < notes.Length; i++)
                Fm(c, i * 0.07, 0.03, notes[i], 3, 1.2, 0.1, 0.3, decay: 0.4, release: 0.8);
            // This and the next tone lie under the rising notes and sustain to 1.2 s, filling in
            // the low end.
            Tone(c, 0, 0.5, 130.81, 0.25, attack: 0.1, release: 0.7);
            Tone(c, 0, 0.5, 196.0, 0.15, Shape.Triangle, attack: 0.1, release: 0.7);
            Tone(c, 0.2, 0.4, 2093, 0.06, attack: 0.3, release: 0.6, vibRate: 6, vibDepth: 0.01);
            return c.Finish(0.5);
        }

        private static float[] FoundArtifact(string name)
        {
            var c = new Canvas(name, 1.3);
            double[] notes = { 1046.5, 1318.5, 1567.98, 2093 };
            for (int i = 0; i < notes.Length; i++)
                Fm(c, i * 0.08, 0.03, notes[i], 3, 1.5, 0.1, 0.35, decay: 0.35, release: 0.7);
            Tone(c, 0.1, 0.5, 2093, 0.08, attack: 0.2, release: 0.6, vibRate: 6, vibDepth: 0.01);
            Tone(c, 0.1, 0.5, 2637, 0.08, attack: 0.2, release: 0.6, vibRate: 6.5, vibDepth: 0.01);
            // Six short glints are scattered between 0.3 and 0.85 s. They look random but are
            // drawn from the canvas, so they fall in the same places on each run.
            for (int i = 0; i < 6; i++)
                Fm(c, c.Range(0.3, 0.85), 0.01, c.Range(3000, 6000), 2.5, 1, 0.1, 0.1, decay: 0.05, release: 0.1);
            return c.Finish(0.45);
        }

        private static float[] Halo(string name)
        {
            var c = new Canvas(name, 1.1);
            double[] notes = { 880, 1108.73, 1318.51, 1760 };
            double[] amps = { 0.25, 0.2, 0.2, 0.08 };
            // The vibrato rates differ, 4.5, 4.9, 5.3 and 5.7 Hz, so the partials drift against
            // each other instead of wobbling as one.
            for (int i = 0; i < notes.Length; i++)
                Tone(c, 0, 0.35, notes[i], amps[i], attack: 0.12, release: 0.7, vibRate: 4.5 + i * 0.4, vibDepth: 0.004);
            Noise(c, 0, 0.35, 0.05, Filter.Band, 3000, q: 1, attack: 0.12, release: 0.7);
            return c.Finish(0.4);
        }

        private static float[] StartMining(string name)
        {
            var c = new Canvas(name, 1.25);
            double[] notes = { 392, 523.25, 659.25 };
            for (int i = 0; i < notes.Length; i++)
            {
                // A note lasts 0.15 s and the next starts after 0.12 s, so neighbours overlap by
                // 30 ms and no gap is heard.
                Tone(c, i * 0.12, 0.1, notes[i], 0.3, Shape.Saw, decay: 0.3, release: 0.05);
                Tone(c, i * 0.12, 0.1, notes[i] * 0.5, 0.1, Shape.Square, decay: 0.3, release: 0.05);
            }
            // Three steps of 0.12 s, which is when a fourth note would start. Change it along with
            // the spacing in the loop. The closing chord ends at 1.24 s, just inside 1.25 s.
            const double last = 0.36;
            Tone(c, last, 0.5, 783.99, 0.3, Shape.Saw, decay: 0.8, release: 0.38, vibRate: 5.5, vibDepth: 0.01);
            Tone(c, last, 0.5, 523.25, 0.12, Shape.Triangle, decay: 0.8, release: 0.38);
            Tone(c, last, 0.5, 659.25, 0.12, Shape.Triangle, decay: 0.8, release: 0.38);
            Tone(c, last, 0.5, 261.63, 0.12, Shape.Square, decay: 0.8, release: 0.38);
            // Filters notes and chord together, softening the upper harmonics of the saw and
            // square voices.
            LowPass(c.Data, 4500);
            return c.Finish(0.45);
        }

        private static float[] OutOfTime(string name)
        {
            var c = new Canvas(name, 0.95);
            // No sweep is given, so the glide from 880 to 196 Hz takes the whole gate of 0.7 s.
            Tone(c, 0, 0.7, 880, 0.5, Shape.Triangle, f1: 196, attack: 0.01, release: 0.23, vibRate: 6, vibDepth: 0.015);
            // Both ends of this glide are half those of the tone above, so the voice stays exactly
            // an octave below it all the way down.
            Tone(c, 0, 0.7, 440, 0.2, Shape.Square, f1: 98, attack: 0.01, release: 0.23, vibRate: 6, vibDepth: 0.015);
            return c.Finish(0.45);
        }

        private static float[] EndingPop(string name)
        {
            var c = new Canvas(name, 0.3);
            // The sweep of 0.06 s is longer than the gate of 0.04 s, so the pitch keeps rising for
            // 20 ms into the release.
            Tone(c, 0, 0.04, 380, 0.9, f1: 950, sweep: 0.06, attack: 0.001, decay: 0.05, release: 0.15);
            Fm(c, 0.03, 0.01, 1900, 2, 1, 0.1, 0.2, decay: 0.08, release: 0.15);
            return c.Finish(0.45);
        }

        // ---------------------------------------------------------------- mystical

        private static float[] Core(string name)
        {
            var c = new Canvas(name, 1.5);
            // The third partial is half a hertz off three times 55, so the combined wave slowly
            // changes shape instead of repeating exactly.
            double[] partials = { 55, 110, 165.5, 220 };
            double[] amps = { 0.5, 0.35, 0.2, 0.12 };
            for (int i = 0; i < partials.Length; i++)
                Tone(c, 0, 0.9, partials[i], amps[i], attack: 0.25, release: 0.58, vibRate: 1.5 + i, vibDepth: 0.003);
            Fm(c, 0, 0.9, 880, 1.5, 1, 0.6, 0.08, attack: 0.4, release: 0.58);
            return c.Finish(0.5);
        }

        private static float[] EyeFadeIn(string name)
        {
            var c = new Canvas(name, 1.2);
            // Rises an octave over 0.9 s, which is longer than the gate, so the pitch still climbs
            // as the fade begins.
            Tone(c, 0, 0.8, 196, 0.4, f1: 392, sweep: 0.9, attack: 0.6, release: 0.38, vibRate: 5, vibDepth: 0.01);
            Tone(c, 0, 0.8, 294, 0.2, Shape.Triangle, f1: 587, sweep: 0.9, attack: 0.6, release: 0.38);
            Noise(c, 0, 0.8, 0.2, Filter.Band, 800, fc1: 2400, q: 2, attack: 0.6, release: 0.38);
            return c.Finish(0.4);
        }

        private static float[] EyeFadeOut(string name)
        {
            var c = new Canvas(name, 1.0);
            // The decay counts from the first sample, not from the end of the attack, so the level
            // is already falling when the gate closes at 0.3 s.
            Tone(c, 0, 0.3, 392, 0.4, f1: 165, sweep: 0.9, attack: 0.02, decay: 0.4, release: 0.67, vibRate: 5, vibDepth: 0.01);
            Tone(c, 0, 0.3, 587, 0.2, Shape.Triangle, f1: 247, sweep: 0.9, attack: 0.02, decay: 0.4, release: 0.67);
            Noise(c, 0, 0.3, 0.2, Filter.Band, 2400, fc1: 600, q: 2, attack: 0.02, decay: 0.4, release: 0.67);
            return c.Finish(0.4);
        }

        private static float[] Floating(string name)
        {
            var c = new Canvas(name, 1.5);
            double[] notes = { 523.25, 659.25, 783.99, 1046.5 };
            double[] amps = { 0.25, 0.2, 0.18, 0.08 };
            // The slow attack hides the onset, and a different vibrato rate for each note keeps
            // the chord moving.
            for (int i = 0; i < notes.Length; i++)
                Tone(c, 0, 0.85, notes[i], amps[i], attack: 0.4, release: 0.63, vibRate: 4 + i * 0.6, vibDepth: 0.006);
            Noise(c, 0, 0.85, 0.08, Filter.Band, 1200, q: 0.8, attack: 0.4, release: 0.63);
            return c.Finish(0.35);
        }

        private static float[] OreBeam(string name)
        {
            var c = new Canvas(name, 0.85);
            // Fm has no sweep argument: its pitch glides over the gate, here from 520 to 880 Hz in
            // 0.5 s.
            Fm(c, 0, 0.5, 520, 2, 2.5, 1, 0.4, f1: 880, attack: 0.04, release: 0.33, vibRate: 8, vibDepth: 0.01);
            // Starts and ends at twice the FM voice's pitch over the same gate, so the two remain
            // an octave apart.
            Tone(c, 0, 0.5, 1040, 0.12, f1: 1760, attack: 0.04, release: 0.33);
            Noise(c, 0, 0.5, 0.25, Filter.Band, 2500, fc1: 4500, q: 2, attack: 0.05, release: 0.33);
            return c.Finish(0.45);
        }

        private static float[] BeamOfDestruction(string name)
        {
            var c = new Canvas(name, 1.4);
            Tone(c, 0, 1.0, 55, 0.25, Shape.RawSaw, f1: 110, sweep: 0.3, attack: 0.05, release: 0.38, vibRate: 7, vibDepth: 0.02);
            // Sits close to a fifth above the 55 Hz saw and doubles over the same 0.3 s. The odd
            // 82.9 Hz and the different vibrato rate keep the two from locking together.
            Tone(c, 0, 1.0, 82.9, 0.2, Shape.RawSaw, f1: 165.8, sweep: 0.3, attack: 0.05, release: 0.38, vibRate: 6.3, vibDepth: 0.02);
            Fm(c, 0, 1.0, 440, 1.5, 5, 2, 0.25, f1: 330, attack: 0.08, release: 0.38);
            Noise(c, 0, 1.0, 0.5, Filter.Band, 1500, fc1: 600, q: 1, attack: 0.05, release: 0.38);
            // Takes the fizz off the raw saws once all voices are in.
            LowPass(c.Data, 5000);
            return c.Finish(0.5);
        }

        // ---------------------------------------------------------------- hits and tools

        private static float[] PickaxeHit(string name, int variant)
        {
            var c = new Canvas(name, 0.14);
            // Three pitches and, below, three modulator ratios tell the variants apart. The ratios
            // are not whole numbers, so the overtones are inharmonic and sound like struck metal.
            double f = variant == 0 ? 2300 : variant == 1 ? 2650 : 2050;
            double ratio = variant == 0 ? 1.41 : variant == 1 ? 1.73 : 2.17;
            // The index falls over 0.03 s rather than over the 0.01 s gate, so the bright part of
            // the strike carries on into the release.
            Fm(c, 0, 0.01, f, ratio, 3, 0.5, 0.6, attack: 0.0005, decay: 0.035, release: 0.12, indexTime: 0.03);
            Tone(c, 0, 0.005, f * 2.76, 0.2, attack: 0.0005, decay: 0.02, release: 0.06);
            Noise(c, 0, 0.004, 0.8, Filter.High, 5000, attack: 0.0005, decay: 0.006, release: 0.01);
            // The body noise also moves with the variant: 900, 1050 and 1200 Hz.
            Noise(c, 0, 0.01, 0.3, Filter.Band, 900 + variant * 150, q: 1, attack: 0.0005, decay: 0.015, release: 0.03);
            return c.Finish(0.5);
        }

        private static float[] RockBreak(string name)
        {
            var c = new Canvas(name, 0.45);
            Tone(c, 0, 0.05, 110, 0.7, f1: 45, sweep: 0.15, attack: 0.001, decay: 0.08, release: 0.22);
            Noise(c, 0, 0.05, 0.6, Filter.Low, 3500, fc1: 700, attack: 0.001, decay: 0.09, release: 0.25);
            // Crackle takes start, stretch, grain count, amplitude, cutoff range, grain length
            // range and fade time. Here 14 grains of 2 to 8 ms fall within 0.3 s, thinning in
            // level as the rubble settles.
            Crackle(c, 0.01, 0.3, 14, 0.5, 1500, 4500, 0.002, 0.008, 0.12);
            return c.Finish(0.5);
        }

        private static float[] Smash(string name)
        {
            var c = new Canvas(name, 0.4);
            // The cutoff moves only during the gate, so it drops from 3500 to 600 Hz in 10 ms and
            // the rest of the tail stays dull.
            Noise(c, 0, 0.01, 1, Filter.Low, 3500, fc1: 600, attack: 0.001, decay: 0.06, release: 0.25);
            Tone(c, 0, 0.01, 95, 0.9, f1: 45, sweep: 0.12, attack: 0.001, decay: 0.08, release: 0.25);
            Crackle(c, 0.005, 0.08, 8, 0.5, 1500, 3000, 0.002, 0.006, 0.05);
            return c.Finish(0.55);
        }

        private static float[] EquipPickaxe(string name)
        {
            var c = new Canvas(name, 0.45);
            Fm(c, 0, 0.01, 620, 1.41, 3, 0.3, 0.6, attack: 0.0005, decay: 0.12, release: 0.3);
            Noise(c, 0, 0.004, 0.6, Filter.High, 3000, attack: 0.0005, decay: 0.006, release: 0.01);
            Tone(c, 0, 0.01, 150, 0.4, attack: 0.001, decay: 0.03, release: 0.08);
            // A second, higher and quieter strike 70 ms after the first, heard while the first
            // still rings.
            Fm(c, 0.07, 0.01, 930, 2.1, 2, 0.2, 0.35, attack: 0.0005, decay: 0.08, release: 0.25);
            return c.Finish(0.5);
        }

        private static float[] PickaxeCrafted(string name)
        {
            var c = new Canvas(name, 1.2);
            Noise(c, 0, 0.004, 0.8, Filter.High, 2500, attack: 0.0005, decay: 0.008, release: 0.015);
            // The decay and the linear release multiply, so the ring dies away much sooner than
            // its 1.15 s length suggests; by 0.35 s the decay alone has cut it to about a third.
            Fm(c, 0, 0.05, 880, 2.76, 3, 0.2, 0.5, attack: 0.0005, decay: 0.35, release: 1.1, indexTime: 0.4);
            Fm(c, 0, 0.05, 1320, 1.41, 1, 0.1, 0.25, attack: 0.0005, decay: 0.25, release: 0.9);
            Tone(c, 0, 0.05, 1760, 0.1, attack: 0.005, decay: 0.5, release: 1.1);
            return c.Finish(0.5);
        }

        private static float[] HammerWoosh(string name)
        {
            var c = new Canvas(name, 0.45);
            // Swells for 0.18 s of the 0.22 s gate while the band rises, so the loudest and
            // highest moment comes together in the middle.
            Noise(c, 0, 0.22, 0.9, Filter.Band, 350, fc1: 1600, q: 1.8, attack: 0.18, release: 0.22);
            Tone(c, 0, 0.2, 160, 0.15, f1: 90, attack: 0.15, release: 0.22);
            return c.Finish(0.45);
        }

        private static float[] Cactus(string name)
        {
            var c = new Canvas(name, 0.22);
            Tone(c, 0, 0.04, 340, 0.8, Shape.Triangle, f1: 190, sweep: 0.1, attack: 0.001, decay: 0.05, release: 0.15);
            // Slides from 680 to 380 Hz, twice the pitch of the tone above throughout, and dies
            // sooner so that only the low thump lingers.
            Tone(c, 0, 0.04, 680, 0.2, f1: 380, sweep: 0.1, attack: 0.001, decay: 0.03, release: 0.1);
            Noise(c, 0, 0.003, 0.5, Filter.High, 4500, attack: 0.0005, decay: 0.008, release: 0.01);
            return c.Finish(0.45);
        }

        private static float[] CriticalCrit(string name)
        {
            var c = new Canvas(name, 0.35);
            Fm(c, 0, 0.01, 1500, 1.41, 4, 0.5, 0.6, attack: 0.0005, decay: 0.06, release: 0.2);
            // Enters 20 ms after the clang and decays more slowly, so the high ping is what
            // remains.
            Fm(c, 0.02, 0.01, 3000, 2, 1, 0.1, 0.35, attack: 0.0005, decay: 0.12, release: 0.3);
            Noise(c, 0, 0.004, 0.7, Filter.High, 4000, attack: 0.0005, decay: 0.01, release: 0.015);
            Tone(c, 0, 0.01, 180, 0.5, f1: 90, sweep: 0.05, attack: 0.001, decay: 0.04, release: 0.1);
            return c.Finish(0.5);
        }

        private static float[] ChessMove(string name, int variant)
        {
            var c = new Canvas(name, 0.16);
            double f = variant == 0 ? 1000 : variant == 1 ? 1250 : 800;
            // A q of 5 makes the band narrow enough to give the knock a pitch, set by the variant.
            Noise(c, 0, 0.003, 1, Filter.Band, f, q: 5, attack: 0.0005, decay: 0.018, release: 0.06);
            // The body follows the variant at 220, 275 or 176 Hz.
            Tone(c, 0, 0.005, f * 0.22, 0.5, attack: 0.001, decay: 0.02, release: 0.06);
            Noise(c, 0, 0.002, 0.3, Filter.High, 3000, attack: 0.0005, decay: 0.003, release: 0.006);
            return c.Finish(0.45);
        }

        private static float[] ChestHit(string name)
        {
            var c = new Canvas(name, 0.3);
            Tone(c, 0, 0.01, 190, 0.7, Shape.Triangle, f1: 140, sweep: 0.06, attack: 0.001, decay: 0.05, release: 0.15);
            Noise(c, 0, 0.005, 0.7, Filter.Band, 600, q: 2, attack: 0.0005, decay: 0.04, release: 0.1);
            // A quiet metallic ring over the wooden knock, with the non-whole ratio of 2.76 giving
            // it inharmonic overtones.
            Fm(c, 0, 0.01, 720, 2.76, 2, 0.3, 0.3, attack: 0.0005, decay: 0.07, release: 0.2);
            return c.Finish(0.5);
        }

        private static float[] ChestCrack(string name)
        {
            var c = new Canvas(name, 0.6);
            Tone(c, 0, 0.01, 120, 0.7, f1: 60, sweep: 0.08, attack: 0.001, decay: 0.06, release: 0.2);
            Noise(c, 0, 0.005, 1, Filter.Band, 1800, q: 1.5, attack: 0.0005, decay: 0.03, release: 0.08);
            // The creak: a falling saw whose pitch shakes 25 times a second by 3 percent, starting
            // 50 ms after the crack.
            Tone(c, 0.05, 0.25, 220, 0.15, Shape.Saw, f1: 140, attack: 0.02, release: 0.2, vibRate: 25, vibDepth: 0.03);
            Crackle(c, 0.02, 0.25, 10, 0.6, 1500, 3500, 0.002, 0.008, 0.15);
            return c.Finish(0.5);
        }

        // ---------------------------------------------------------------- pops and pick-ups

        private static float[] CollectPop(string name)
        {
            var c = new Canvas(name, 0.1);
            // The chirp from 450 to 1300 Hz in 30 ms is what makes the sound a pop.
            Tone(c, 0, 0.02, 450, 1, f1: 1300, sweep: 0.03, attack: 0.001, decay: 0.02, release: 0.07);
            Tone(c, 0, 0.02, 900, 0.2, Shape.Triangle, f1: 2600, sweep: 0.03, attack: 0.001, decay: 0.015, release: 0.05);
            return c.Finish(0.4);
        }

        private static float[] TimesUpPop(string name)
        {
            var c = new Canvas(name, 0.16);
            // Same idea as CollectPop but lower and slower, 280 to 800 Hz in 50 ms, which reads as
            // a bigger bubble.
            Tone(c, 0, 0.03, 280, 1, f1: 800, sweep: 0.05, attack: 0.001, decay: 0.035, release: 0.12);
            Noise(c, 0, 0.004, 0.3, Filter.Band, 1200, q: 2, attack: 0.0005, decay: 0.01, release: 0.02);
            return c.Finish(0.45);
        }

        private static float[] Star(string name)
        {
            var c = new Canvas(name, 0.5);
            double[] notes = { 2093, 2637, 3136 };
            // The ratio of 3.01 is just off a whole number, so the overtones drift against the
            // carrier and shimmer.
            for (int i = 0; i < notes.Length; i++)
                Fm(c, i * 0.06, 0.01, notes[i], 3.01, 1.5, 0.2, 0.4, attack: 0.001, decay: 0.12, release: 0.3);
            Tone(c, 0, 0.05, 4186, 0.1, attack: 0.01, decay: 0.1, release: 0.3);
            return c.Finish(0.4);
        }

        // ---------------------------------------------------------------- explosions

        private static float[] Dynamite(string name)
        {
            var c = new Canvas(name, 1.0);
            Tone(c, 0, 0.05, 80, 0.9, f1: 32, sweep: 0.3, attack: 0.001, decay: 0.2, release: 0.6);
            // The cutoff falls from 2200 to 180 Hz within the gate of 50 ms and stays there during
            // the 0.9 s release: a sharp blast followed by a dark rumble.
            Noise(c, 0, 0.05, 0.9, Filter.Low, 2200, fc1: 180, attack: 0.001, decay: 0.25, release: 0.9);
            Crackle(c, 0.01, 0.15, 8, 0.5, 1500, 3500, 0.002, 0.006, 0.1);
            return c.Finish(0.5);
        }

        private static float[] BigBomb(string name)
        {
            var c = new Canvas(name, 1.4);
            Tone(c, 0, 0.05, 60, 1, f1: 25, sweep: 0.5, attack: 0.001, decay: 0.35, release: 1.0);
            Noise(c, 0, 0.05, 1, Filter.Low, 1500, fc1: 90, attack: 0.001, decay: 0.4, release: 1.3);
            // A second bed with a fixed low cutoff and a 50 ms attack; it fills in the rumble as
            // the first noise darkens.
            Noise(c, 0, 0.1, 0.6, Filter.Low, 300, attack: 0.05, decay: 0.5, release: 1.2);
            return c.Finish(0.55);
        }

        private static float[] GigaExplosion(string name)
        {
            var c = new Canvas(name, 1.5);
            Tone(c, 0, 0.05, 55, 1, f1: 22, sweep: 0.6, attack: 0.001, decay: 0.4, release: 1.2);
            // An amplitude above 1 does no harm, because the buffer holds floats and Finish scales
            // the mix down to its peak.
            Noise(c, 0, 0.05, 1.1, Filter.Low, 2500, fc1: 70, attack: 0.001, decay: 0.45, release: 1.4);
            Noise(c, 0, 0.1, 0.6, Filter.Low, 250, attack: 0.08, decay: 0.6, release: 1.3);
            Crackle(c, 0.05, 0.95, 30, 0.5, 800, 3000, 0.002, 0.01, 0.4);
            return c.Finish(0.55);
        }

        private static float[] Molotov(string name)
        {
            var c = new Canvas(name, 0.9);
            Noise(c, 0, 0.1, 0.8, Filter.Low, 3000, fc1: 500, attack: 0.001, decay: 0.25, release: 0.75);
            Noise(c, 0, 0.01, 0.5, Filter.Band, 5500, q: 3, attack: 0.0005, decay: 0.05, release: 0.1);
            Tone(c, 0, 0.02, 90, 0.6, f1: 40, sweep: 0.1, attack: 0.001, decay: 0.12, release: 0.3);
            // Six glassy pings at random moments in the first 0.15 s, over the burst, stand for
            // breaking glass.
            for (int i = 0; i < 6; i++)
                Fm(c, c.Range(0, 0.15), 0.01, c.Range(3000, 6000), 2.4, 2, 0.2, 0.2, attack: 0.0005, decay: 0.04, release: 0.1);
            // Starts after the burst and lasts to 0.8 s, with levels fading over 0.3 s like fire
            // dying down.
            Crackle(c, 0.1, 0.7, 20, 0.5, 2000, 5000, 0.001, 0.004, 0.3);
            return c.Finish(0.5);
        }

        private static float[] BagExplosion(string name)
        {
            var c = new Canvas(name, 0.45);
            // The attack of 5 ms is slower than in the other blasts, giving a soft thump rather
            // than a crack.
            Noise(c, 0, 0.03, 0.9, Filter.Low, 900, fc1: 300, attack: 0.005, decay: 0.08, release: 0.3);
            Tone(c, 0, 0.02, 130, 0.6, f1: 60, sweep: 0.08, attack: 0.002, decay: 0.06, release: 0.2);
            Noise(c, 0.005, 0.02, 0.3, Filter.Band, 2500, q: 1, decay: 0.05, release: 0.15);
            return c.Finish(0.5);
        }

        private static float[] MeteorHit(string name)
        {
            var c = new Canvas(name, 0.8);
            Tone(c, 0, 0.05, 70, 1, f1: 28, sweep: 0.3, attack: 0.001, decay: 0.22, release: 0.7);
            Noise(c, 0, 0.03, 0.8, Filter.Low, 2800, fc1: 250, attack: 0.001, decay: 0.18, release: 0.7);
            // Lower cutoffs than the other debris, 800 to 2500 Hz, make the grains sound like
            // heavy stones.
            Crackle(c, 0.02, 0.4, 20, 0.6, 800, 2500, 0.002, 0.01, 0.2);
            return c.Finish(0.55);
        }

        private static float[] Barrel(string name)
        {
            var c = new Canvas(name, 0.65);
            // A q of 6 makes the noise ring around 180 Hz, which gives the hit its hollow,
            // drum-like tone.
            Noise(c, 0, 0.01, 1, Filter.Band, 180, q: 6, attack: 0.0005, decay: 0.12, release: 0.4);
            Tone(c, 0, 0.01, 160, 0.6, Shape.Triangle, f1: 120, sweep: 0.1, attack: 0.001, decay: 0.08, release: 0.3);
            Tone(c, 0, 0.01, 310, 0.3, attack: 0.001, decay: 0.06, release: 0.2);
            Noise(c, 0, 0.03, 0.7, Filter.Low, 1800, fc1: 300, attack: 0.001, decay: 0.12, release: 0.55);
            Crackle(c, 0.005, 0.12, 12, 0.5, 1500, 3500, 0.002, 0.006, 0.08);
            return c.Finish(0.5);
        }

        private static float[] ExplosionAnomaly(string name)
        {
            var c = new Canvas(name, 1.0);
            Tone(c, 0, 0.05, 75, 0.8, f1: 30, sweep: 0.25, attack: 0.001, decay: 0.2, release: 0.6);
            Noise(c, 0, 0.05, 0.8, Filter.Low, 2000, fc1: 200, attack: 0.001, decay: 0.22, release: 0.8);
            // The ratio near the square root of 2 gives clashing overtones, and the voice falls
            // two octaves, 440 to 110 Hz, across its gate.
            Fm(c, 0, 0.6, 440, 1.414, 3, 0.5, 0.35, f1: 110, attack: 0.01, decay: 0.3, release: 0.38, vibRate: 6, vibDepth: 0.03);
            return c.Finish(0.5);
        }

        private static float[] GlitchyExplosion(string name)
        {
            var c = new Canvas(name, 0.75);
            Tone(c, 0, 0.04, 90, 0.8, f1: 35, sweep: 0.2, attack: 0.001, decay: 0.15, release: 0.5);
            Noise(c, 0, 0.04, 0.9, Filter.Low, 2500, fc1: 250, attack: 0.001, decay: 0.2, release: 0.65);
            Tone(c, 0, 0.3, 220, 0.2, Shape.Pulse, f1: 55, attack: 0.002, decay: 0.15, release: 0.3);
            // Crushes the raw mix before Finish scales it, so the amplitudes above decide how
            // coarse the 1/16 steps are in relation to the sound. Holding 6 samples leaves 7350
            // distinct values a second.
            Crush(c.Data, 6, 16);
            return c.Finish(0.5);
        }

        private static float[] GlitchySlash(string name)
        {
            var c = new Canvas(name, 0.28);
            Tone(c, 0, 0.18, 2200, 0.5, Shape.Pulse, f1: 280, attack: 0.002, decay: 0.08, release: 0.09);
            Noise(c, 0, 0.05, 0.5, Filter.High, 3000, attack: 0.001, decay: 0.04, release: 0.06);
            // Only 8 levels per unit, so the steps are coarser than in the explosions; the hold of
            // 4 samples is shorter, which keeps more of the high end.
            Crush(c.Data, 4, 8);
            return c.Finish(0.45);
        }

        private static float[] GlitchyBigExplosion(string name)
        {
            var c = new Canvas(name, 1.25);
            Tone(c, 0, 0.05, 60, 1, f1: 25, sweep: 0.4, attack: 0.001, decay: 0.3, release: 0.9);
            Noise(c, 0, 0.05, 1, Filter.Low, 1800, fc1: 120, attack: 0.001, decay: 0.4, release: 1.15);
            Tone(c, 0, 0.5, 110, 0.25, Shape.Pulse, f1: 30, attack: 0.002, decay: 0.3, release: 0.6);
            // Holding 10 samples leaves 4410 values a second, the roughest hold of the three
            // glitch sounds.
            Crush(c.Data, 10, 12);
            return c.Finish(0.55);
        }

        // ---------------------------------------------------------------- elements and hazards

        private static float[] Swift(string name)
        {
            var c = new Canvas(name, 0.2);
            // The band sweeps up for as long as the gate lasts, and the fade ends at 0.195 s of
            // the 0.2 s canvas.
            Noise(c, 0, 0.12, 0.9, Filter.Band, 1200, fc1: 4500, q: 2, attack: 0.06, release: 0.075);
            return c.Finish(0.4);
        }

        private static float[] Swoosh(string name, int variant)
        {
            double length = variant == 0 ? 0.35 : variant == 1 ? 0.45 : 0.3;
            double from = variant == 0 ? 500 : variant == 1 ? 350 : 800;
            double to = variant == 0 ? 2200 : variant == 1 ? 1800 : 3200;
            var c = new Canvas(name, length);
            double gate = length * 0.5;
            // Derived from the length so that the voice ends 5 ms before the canvas does. For 0.35
            // s the gate is 0.175 s, the attack 0.14 s and the release 0.17 s, ending at 0.345 s.
            Noise(c, 0, gate, 0.9, Filter.Band, from, fc1: to, q: 1.5, attack: gate * 0.8, release: length - gate - 0.005);
            return c.Finish(0.4);
        }

        private static float[] Smoke(string name)
        {
            var c = new Canvas(name, 0.7);
            // The falling low cutoff and 60 ms attack give a puff without a hard onset.
            Noise(c, 0, 0.2, 0.9, Filter.Low, 700, fc1: 250, attack: 0.06, decay: 0.3, release: 0.48);
            Noise(c, 0, 0.05, 0.2, Filter.Band, 1800, q: 1, attack: 0.03, decay: 0.1, release: 0.2);
            return c.Finish(0.4);
        }

        private static float[] LightningBeam(string name)
        {
            var c = new Canvas(name, 0.55);
            // Vibrato at 30 Hz here and 23 Hz on the next voice is fast enough to be heard as an
            // unsteady buzz, and the unequal rates keep it irregular.
            Tone(c, 0, 0.4, 95, 0.25, Shape.RawSaw, attack: 0.01, release: 0.14, vibRate: 30, vibDepth: 0.05);
            Tone(c, 0, 0.4, 190, 0.15, Shape.Pulse, attack: 0.01, release: 0.14, vibRate: 23, vibDepth: 0.04);
            Noise(c, 0, 0.4, 0.5, Filter.Band, 3200, q: 1.5, attack: 0.005, release: 0.14);
            // The final 0 turns off the fade, so sparks stay equally strong along the beam. The
            // last can start at 0.5 s and end 2 ms later, well inside the canvas.
            Crackle(c, 0, 0.5, 30, 0.7, 4000, 8000, 0.0005, 0.002, 0);
            return c.Finish(0.45);
        }

        private static float[] Electricity(string name)
        {
            var c = new Canvas(name, 0.38);
            Tone(c, 0, 0.28, 120, 0.2, Shape.Pulse, attack: 0.005, release: 0.09, vibRate: 13, vibDepth: 0.08);
            Noise(c, 0, 0.28, 0.2, Filter.Band, 5000, q: 2, attack: 0.005, release: 0.09);
            // Crackle at 0.9 is the loudest voice; the buzz and hiss at 0.2 only connect the
            // sparks.
            Crackle(c, 0, 0.33, 40, 0.9, 3000, 9000, 0.0005, 0.002, 0);
            return c.Finish(0.45);
        }

        private static float[] ElectricEel(string name)
        {
            var c = new Canvas(name, 0.55);
            // A ratio of 0.5 puts the modulator at 75 Hz, half the carrier, which adds tones below
            // 150 Hz. The index stays high, 6 falling to 3, so it growls throughout.
            Fm(c, 0, 0.4, 150, 0.5, 6, 3, 0.5, attack: 0.01, release: 0.14, vibRate: 9, vibDepth: 0.05);
            Crackle(c, 0, 0.45, 15, 0.6, 2500, 7000, 0.0005, 0.002, 0);
            return c.Finish(0.45);
        }

        private static float[] FlamePuddle(string name)
        {
            var c = new Canvas(name, 0.9);
            Noise(c, 0, 0.5, 0.8, Filter.Low, 1200, q: 0.8, attack: 0.1, release: 0.38);
            Noise(c, 0, 0.5, 0.5, Filter.Band, 400, q: 1, attack: 0.15, release: 0.38);
            // No fade over the stretch, so the fire crackles evenly while the noise beneath swells
            // and dies.
            Crackle(c, 0.05, 0.75, 25, 0.5, 2000, 4500, 0.001, 0.004, 0);
            return c.Finish(0.45);
        }

        private static float[] IceBreak(string name)
        {
            var c = new Canvas(name, 0.55);
            Noise(c, 0, 0.01, 0.8, Filter.Band, 6000, q: 2, attack: 0.0005, decay: 0.06, release: 0.15);
            Noise(c, 0, 0.005, 0.5, Filter.High, 3500, attack: 0.0005, decay: 0.03, release: 0.05);
            // Ten short pings at random pitches within 0.25 s stand for the shards; their overlap
            // changes with the name's seed.
            for (int i = 0; i < 10; i++)
                Fm(c, c.Range(0, 0.25), 0.005, c.Range(2500, 6000), 2.9, 1.2, 0.1, 0.35, attack: 0.0005, decay: 0.06, release: 0.15);
            Crackle(c, 0, 0.1, 10, 0.5, 2000, 4000, 0.001, 0.004, 0.05);
            return c.Finish(0.45);
        }

        private static float[] Gas(string name)
        {
            var c = new Canvas(name, 0.75);
            // A rising high-pass cutoff removes more and more of the low part, so the hiss gets
            // thinner as the gate runs.
            Noise(c, 0, 0.4, 0.8, Filter.High, 2500, fc1: 4000, attack: 0.12, release: 0.33);
            Noise(c, 0, 0.35, 0.3, Filter.Band, 1500, q: 0.7, attack: 0.15, release: 0.33);
            return c.Finish(0.4);
        }

        private static float[] FireworkFuse(string name)
        {
            var c = new Canvas(name, 1.3);
            Noise(c, 0, 0.95, 0.5, Filter.High, 3500, attack: 0.05, release: 0.33);
            Noise(c, 0, 0.95, 0.3, Filter.Band, 6000, q: 2, attack: 0.05, release: 0.33);
            // Seventy sparks over 1.18 s is about 59 a second, dense enough to be heard as
            // continuous fizzing.
            Crackle(c, 0.02, 1.18, 70, 0.7, 3000, 8000, 0.0005, 0.0015, 0);
            return c.Finish(0.4);
        }

        private static float[] FireworkBang(string name)
        {
            var c = new Canvas(name, 1.0);
            Noise(c, 0, 0.02, 1, Filter.Low, 4000, fc1: 800, attack: 0.001, decay: 0.08, release: 0.2);
            Tone(c, 0, 0.01, 150, 0.5, f1: 60, sweep: 0.06, attack: 0.001, decay: 0.05, release: 0.12);
            // Waits until 0.1 s so that the bang is heard first; levels then fall to about a third
            // after 0.5 s.
            Crackle(c, 0.1, 0.8, 40, 0.6, 3000, 7000, 0.001, 0.003, 0.5);
            return c.Finish(0.5);
        }

        private static float[] FireworkWhistle(string name)
        {
            var c = new Canvas(name, 1.0);
            Tone(c, 0, 0.35, 1200, 0.35, f1: 2600, attack: 0.02, release: 0.02, vibRate: 9, vibDepth: 0.01);
            // The band has the same start, end and gate as the whistle above, so the breath noise
            // follows its pitch.
            Noise(c, 0, 0.35, 0.15, Filter.Band, 1200, fc1: 2600, q: 3, attack: 0.02, release: 0.02);
            // The whistle's gate and release end at 0.37 s, the moment this burst begins. Move
            // both together.
            Noise(c, 0.37, 0.02, 1, Filter.Low, 3500, fc1: 700, attack: 0.001, decay: 0.07, release: 0.2);
            Crackle(c, 0.45, 0.5, 20, 0.5, 3000, 7000, 0.001, 0.003, 0.25);
            return c.Finish(0.5);
        }

        private static float[] FireworkSparkle(string name)
        {
            var c = new Canvas(name, 0.95);
            Noise(c, 0, 0.01, 0.6, Filter.Low, 2000, attack: 0.001, decay: 0.04, release: 0.1);
            // The sparkle is nearly all grains: 70 of at most 1.5 ms, over a short and soft
            // opening thud.
            Crackle(c, 0, 0.85, 70, 0.8, 4000, 9000, 0.0005, 0.0015, 0.4);
            return c.Finish(0.45);
        }

        private static float[] FireworkBoom(string name)
        {
            var c = new Canvas(name, 1.0);
            Tone(c, 0, 0.02, 90, 0.9, f1: 40, sweep: 0.15, attack: 0.001, decay: 0.15, release: 0.4);
            Noise(c, 0, 0.02, 0.9, Filter.Low, 1500, fc1: 300, attack: 0.001, decay: 0.2, release: 0.6);
            // Fewer and lower grains than in the bang, for a heavy shell instead of a sharp one.
            Crackle(c, 0.08, 0.8, 25, 0.5, 1500, 3000, 0.001, 0.004, 0.4);
            return c.Finish(0.5);
        }

        // ---------------------------------------------------------------- music

        private const double MusicBpm = 96;
        /// <summary>
        /// Must match the score data below: four ChordNotes and one BassRoots entry per bar, and
        /// Melody bars numbered 0 to 7. Eight bars at 96 beats a minute last 20 s.
        /// </summary>
        private const int MusicBars = 8;

        // One bar each: Cmaj7, Am7, Dm7, G7, Cmaj7, Am7, Fmaj7, G7.
        private static readonly int[] ChordNotes =
        {
            60, 64, 67, 71,
            57, 60, 64, 67,
            62, 65, 69, 72,
            55, 59, 62, 65,
            60, 64, 67, 71,
            57, 60, 64, 67,
            53, 57, 60, 64,
            55, 59, 62, 65,
        };

        /// <summary>
        /// One MIDI note per bar. SameBar compares these as well as the chords, so changing one
        /// entry can stop a bar from being shared.
        /// </summary>
        private static readonly int[] BassRoots = { 36, 45, 38, 43, 36, 45, 41, 43 };

        // bar, beat, length in beats, note
        private static readonly double[] Melody =
        {
            0, 0, 1, 76,   0, 1, 0.5, 79,   0, 1.5, 0.5, 81,   0, 2, 1.5, 79,   0, 3.5, 0.5, 76,
            1, 0, 1, 72,   1, 1, 1, 76,     1, 2, 0.5, 74,     1, 2.5, 0.5, 72, 1, 3, 1, 69,
            2, 0, 1.5, 74, 2, 1.5, 0.5, 77, 2, 2, 1, 81,       2, 3, 1, 79,
            3, 0, 1, 77,   3, 1, 1, 74,     3, 2, 1, 71,       3, 3, 1, 67,
            4, 0, 0.5, 76, 4, 0.5, 0.5, 79, 4, 1, 1.5, 84,     4, 2.5, 0.5, 83, 4, 3, 1, 79,
            5, 0, 1, 81,   5, 1, 0.5, 79,   5, 1.5, 0.5, 76,   5, 2, 2, 72,
            6, 0, 1, 81,   6, 1, 0.5, 79,   6, 1.5, 0.5, 77,   6, 2, 1, 76,     6, 3, 1, 72,
            7, 0, 1.5, 74, 7, 1.5, 0.5, 71, 7, 2, 1, 74,       7, 3, 1, 79,
        };

        /// <summary>
        /// Both songs share tempo, length and harmony, because both play at once and the music
        /// setting crossfades between them: they have to stay in step bar for bar.
        /// </summary>
        private static float[] Music(string name, bool lofi)
        {
            // At 96 beats a minute a beat is 0.625 s and a bar 2.5 s.
            double beat = 60.0 / MusicBpm;
            double bar = 4 * beat;
            // With wrap on, notes that run past the end continue at the start, which is what makes
            // the loop seamless.
            var c = new Canvas(name, MusicBars * bar, wrap: true);

            // A bar's accompaniment depends only on its chord and bass note, so a repeated bar
            // is rendered once and mixed in again.
            var parts = new float[MusicBars][];
            // Searches the earlier bars for an equal one. Bars 4, 5 and 7 match bars 0, 1 and 3,
            // so five bars are rendered instead of eight.
            for (int b = 0; b < MusicBars; b++)
            {
                int same = -1;
                for (int p = 0; p < b && same < 0; p++)
                    if (SameBar(p, b)) same = p;
                // The bar number goes into the part's name, so separately rendered bars get
                // different drum noise. Shared parts are the same array, which works because MixIn
                // only reads it.
                parts[b] = same >= 0 ? parts[same] : Accompaniment(name + "/" + b, b, bar, beat, lofi);
                // A part is half a second longer than a bar, so its tail rings into the next bar,
                // and that of the last bar rings into the first.
                c.MixIn(parts[b], b * bar);
            }

            // Delays the lofi melody by 20 ms against the beat for a relaxed feel; the
            // accompaniment is not moved.
            double laidBack = lofi ? 0.02 : 0;
            // Reads the flat table four numbers at a time, so its length must stay a multiple of
            // four.
            for (int m = 0; m < Melody.Length; m += 4)
            {
                // The entry for bar 2, beat 1.5 starts at 5 + 0.9375 = 5.9375 s in the bright
                // song.
                double start = Melody[m] * bar + Melody[m + 1] * beat + laidBack;
                // Closes the gate 30 ms early so that repeated notes are separated. The shortest
                // note, half a beat, keeps 0.2825 s.
                double length = Melody[m + 2] * beat - 0.03;
                double f = Midi((int)Melody[m + 3]);
                if (lofi)
                {
                    // A starting index of 0.6, against 1.8 in the bright song, gives a much
                    // rounder tone.
                    Fm(c, start, length, f, 1, 0.6, 0.2, 0.13, attack: 0.01, decay: 0.8, release: 0.15, vibRate: 5, vibDepth: 0.004);
                }
                else
                {
                    Fm(c, start, length, f, 1, 1.8, 0.4, 0.14, attack: 0.005, decay: 0.5, release: 0.08, indexTime: 0.2);
                    Tone(c, start, length, f, 0.05, Shape.Triangle, attack: 0.01, decay: 0.8, release: 0.08, vibRate: 5.5, vibDepth: 0.005);
                }
            }

            if (lofi)
            {
                // Filters the music before the hiss and crackle are added; done afterwards, it
                // would dull them, as they lie well above 1700 Hz.
                LowPassLoop(c.Data, 1700);
                // Record surface: a faint hiss and sparse crackle, kept off the seam itself.
                Noise(c, 0, c.Seconds - 0.01, 0.006, Filter.Low, 4000, attack: 0.005, release: 0.005);
                // Starts range from 0.03 s to 0.03 s before the end and grains last at most 1.2
                // ms, so none crosses the seam. A hundred in 20 s is about five a second.
                Crackle(c, 0.03, c.Seconds - 0.06, 100, 0.04, 2500, 6000, 0.0003, 0.0012, 0);
            }
            // Not Finish: its fades would leave a dip in the sound each time the loop comes round.
            c.Normalize(0.45);
            return c.Data;
        }

        /// <summary>
        /// Compares what Accompaniment reads for a bar, apart from the name. If the accompaniment
        /// starts to depend on anything else, it has to be compared here too.
        /// </summary>
        private static bool SameBar(int a, int b)
        {
            if (BassRoots[a] != BassRoots[b]) return false;
            for (int n = 0; n < 4; n++)
                if (ChordNotes[a * 4 + n] != ChordNotes[b * 4 + n]) return false;
            return true;
        }

        /// <summary>Chords, bass and drums of one bar, with room for the last notes to ring out.</summary>
        private static float[] Accompaniment(string name, int b, double bar, double beat, bool lofi)
        {
            // This canvas does not wrap. Its 3 s hold the longest voice, the lofi pad, which ends
            // at 2.875 s.
            var c = new Canvas(name, bar + 0.5);
            for (int n = 0; n < 4; n++)
            {
                // The same four chord tones feed the pad or stabs here and the arpeggio further
                // down.
                double f = Midi(ChordNotes[b * 4 + n]);
                if (lofi)
                {
                    // Electric-piano stabs, the second one pushed ahead of beat three.
                    Fm(c, 0.01 * n, 2.2 * beat, f, 1, 1.2, 0.2, 0.06, attack: 0.006, decay: 1.2, release: 0.3, indexTime: 0.3);
                    // Falls 2.5 beats, or 1.5625 s, into the bar. The 10 ms per note spreads the
                    // chord slightly, like a hand rolling over the keys.
                    Fm(c, 2.5 * beat + 0.01 * n, 1.4 * beat, f, 1, 1.0, 0.2, 0.045, attack: 0.006, decay: 1.0, release: 0.3, indexTime: 0.3);
                    // Only the first and third chord tones get this soft pad an octave lower,
                    // which keeps the low range uncluttered.
                    if (n % 2 == 0) Tone(c, 0, 3.8 * beat, f * 0.5, 0.025, attack: 0.3, release: 0.5);
                }
                else
                {
                    // The detuned second voice is 0.4 percent sharp; at 261.63 Hz that is about
                    // one slow beat a second.
                    Tone(c, 0, bar - 0.1, f, 0.035, Shape.Triangle, attack: 0.25, release: 0.4, detune: 0.004);
                }
            }
            if (!lofi)
            {
                // Bright eighth-note arpeggio an octave above the pad.
                for (int e = 0; e < 8; e++)
                {
                    // With the next line this gives chord tones 0, 1, 2, 1 in the first half of
                    // the bar and 3, 2, 1, 2 in the second.
                    int idx = e % 4 == 3 ? 1 : e % 4;
                    if (e >= 4) idx = 3 - idx;
                    double f = Midi(ChordNotes[b * 4 + idx] + 12);
                    // A note lasts 0.2 s and the next comes after 0.3125 s, so the arpeggio stays
                    // detached.
                    Fm(c, e * 0.5 * beat, 0.08, f, 2, 1, 0.1, 0.05, attack: 0.003, decay: 0.12, release: 0.12);
                }
            }

            // Bass: root, a pickup fifth, root, then the octave (or the fifth when mellow).
            double root = Midi(BassRoots[b]);
            // The equal-tempered fifth, 2 to the power 7/12, so it stays in tune with pitches from
            // Midi.
            double fifth = root * 1.4983;
            // Gates stop a little short of the next bass note: 1.4 beats here, with the next at
            // 1.5, leaves 62.5 ms for the release.
            Bass(c, 0, 1.4 * beat, root, lofi);
            Bass(c, 1.5 * beat, 0.45 * beat, fifth, lofi);
            Bass(c, 2 * beat, 0.9 * beat, root, lofi);
            // The lofi bass drops to the fifth below the root, while the bright one jumps up an
            // octave to lead into the next bar.
            Bass(c, 3 * beat, 0.9 * beat, lofi ? fifth * 0.5 : root * 2, lofi);

            if (lofi)
            {
                Kick(c, 0, 0.25, 90);
                Kick(c, 2.5 * beat, 0.2, 90);
                // Hits beats 1 and 3 counted from zero, the backbeat: band noise for the snare
                // wires and a short 190 Hz tone for the drum.
                for (int k = 1; k < 4; k += 2)
                {
                    Noise(c, k * beat, 0.01, 0.08, Filter.Band, 1800, q: 0.8, attack: 0.002, decay: 0.09, release: 0.2);
                    Tone(c, k * beat, 0.01, 190, 0.05, attack: 0.002, decay: 0.04, release: 0.1);
                }
                // The off-beat hats come 0.08 beat late, which is 50 ms, and give the lofi song
                // its swing.
                for (int h = 0; h < 4; h++)
                    Noise(c, (h + 0.5) * beat + 0.08 * beat, 0.003, 0.025, Filter.High, 6000, attack: 0.001, decay: 0.02, release: 0.03);
            }
            else
            {
                // Kicks on the first and third beats, with hats exactly halfway between beats,
                // keep the bright song straight.
                Kick(c, 0, 0.22, 110);
                Kick(c, 2 * beat, 0.18, 110);
                for (int h = 0; h < 4; h++)
                    Noise(c, (h + 0.5) * beat, 0.004, 0.05, Filter.High, 7000, attack: 0.001, decay: 0.02, release: 0.02);
            }
            // Returned without fading or scaling, so the amplitudes above stay comparable with the
            // melody mixed in by Music.
            return c.Data;
        }

        /// <summary>
        /// Layers a sine and a triangle at the same pitch. The lofi mix leans on the sine for a
        /// round tone, the bright one on the triangle for more edge.
        /// </summary>
        private static void Bass(Canvas c, double t, double gate, double f, bool lofi)
        {
            if (lofi)
            {
                Tone(c, t, gate, f, 0.22, attack: 0.008, decay: 1.0, release: 0.08);
                Tone(c, t, gate, f, 0.05, Shape.Triangle, attack: 0.008, decay: 1.0, release: 0.08);
            }
            else
            {
                Tone(c, t, gate, f, 0.18, Shape.Triangle, attack: 0.005, decay: 0.8, release: 0.06);
                Tone(c, t, gate, f, 0.12, attack: 0.005, decay: 0.8, release: 0.06);
            }
        }

        /// <summary>
        /// A drum hit as a falling sine: 110 Hz drops to 48.4 Hz in 80 ms. Amplitude comes before
        /// pitch in this argument list, the reverse of Tone.
        /// </summary>
        private static void Kick(Canvas c, double t, double amp, double f)
        {
            Tone(c, t, 0.05, f, amp, f1: f * 0.44, sweep: 0.08, attack: 0.002, decay: 0.1, release: 0.15);
        }

        // ---------------------------------------------------------------- building blocks

        private enum Shape { Sine, Triangle, Square, Saw, Pulse, RawSaw }

        /// <summary>
        /// Low, Band and High come from the same filter step in Noise; None sends the raw noise
        /// through.
        /// </summary>
        private enum Filter { None, Low, Band, High }

        /// <summary>
        /// Must be a power of two, because table indexes are wrapped with a mask of TableSize - 1.
        /// </summary>
        private const int TableSize = 4096;
        private static readonly float[] SineTable = BuildSineTable();

        /// <summary>
        /// Holds one entry more than a cycle, so that interpolating from the last index can read
        /// its neighbour without wrapping.
        /// </summary>
        private static float[] BuildSineTable()
        {
            var t = new float[TableSize + 1];
            for (int i = 0; i <= TableSize; i++) t[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
            return t;
        }

        /// <summary>
        /// Equal temperament around note 69 at 440 Hz; note 60 gives 261.63 Hz, and 12 notes up
        /// doubles the pitch.
        /// </summary>
        private static double Midi(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

        // Phase in cycles, 0 <= p < 1 (1 itself is tolerated).
        private static float Sin(double p)
        {
            double x = p * TableSize;
            int i = (int)x;
            float frac = (float)(x - i);
            // Done after the fraction is taken, since masking first would spoil it. A phase of
            // exactly 1 gives index 4096, which wraps to 0.
            i &= TableSize - 1;
            float a = SineTable[i];
            return a + (SineTable[i + 1] - a) * frac;
        }

        /// <summary>
        /// The cast truncates toward zero, so this is a true fraction only for values of zero or
        /// more, which phases are.
        /// </summary>
        private static double Frac(double x) => x - (int)x;

        /// <summary>
        /// One sample of a waveform at phase p. Tone calls this for the shapes it does not write
        /// out inline.
        /// </summary>
        private static float Osc(Shape shape, double p)
        {
            switch (shape)
            {
                case Shape.Triangle:
                    // Starts at 0 and rises like a sine: 1 at phase 0.25, 0 at 0.5 and -1 at 0.75.
                    return (float)(p < 0.25 ? 4 * p : p < 0.75 ? 2 - 4 * p : 4 * p - 4);
                case Shape.Square:
                    // First three odd harmonics: hollow like a square, without the fizz.
                    return 0.9f * (Sin(p) + Sin(Frac(3 * p)) / 3f + Sin(Frac(5 * p)) / 5f);
                case Shape.Saw:
                    // The first four harmonics at falling strength. Stopping there limits the
                    // brightness and the aliasing that RawSaw has; 0.6 holds the level down.
                    return 0.6f * (Sin(p) + Sin(Frac(2 * p)) / 2f + Sin(Frac(3 * p)) / 3f + Sin(Frac(4 * p)) / 4f);
                case Shape.Pulse:
                    // Jumps straight between 1 and -1, which gives a harsh buzz; several recipes
                    // filter or crush it afterwards.
                    return p < 0.5 ? 1f : -1f;
                case Shape.RawSaw:
                    // Runs from -1 to 1 over the cycle and then jumps back, so unlike the other
                    // shapes it does not begin at zero.
                    return (float)(2 * p - 1);
                default:
                    return Sin(p);
            }
        }

        /// <summary>
        /// A tone from <paramref name="t0"/>: held for <paramref name="gate"/> seconds then faded
        /// out over <paramref name="release"/>; a linear attack, an optional exponential decay,
        /// an exponential pitch glide from f0 to f1 over <paramref name="sweep"/> (default: the
        /// gate) and an optional vibrato (depth as a fraction of the pitch). A triangle may take
        /// a <paramref name="detune"/>: a second voice that much sharper.
        /// </summary>
        private static void Tone(Canvas c, double t0, double gate, double f0, double amp,
            Shape shape = Shape.Sine, double f1 = 0, double sweep = 0, double attack = 0.004,
            double decay = 0, double release = 0.01, double vibRate = 0, double vibDepth = 0,
            double detune = 0)
        {
            // The loops below are written out by hand (no helper calls per sample): the music
            // alone renders several million note samples at start.
            var env = new Envelope(gate, attack, decay, release);
            // From here to the loop, times become sample counts and rates become steps per sample,
            // so the loop only adds and multiplies.
            int s0 = c.StartIndex(t0);
            // May be shorter than the envelope when a one-shot canvas ends first; the note is then
            // cut there.
            int n = c.Count(s0, env.Length);
            float[] data = c.Data;
            float[] table = SineTable;
            int nSweep = Math.Max(1, (int)((sweep > 0 ? sweep : gate) * SampleRate));
            // The factor that, applied nSweep times, turns f0 into f1: from 80 to 32 Hz over 0.3 s
            // it is the 13230th root of 0.4. An f1 of 0 means no glide.
            double glide = f1 > 0 ? Math.Pow(f1 / f0, 1.0 / nSweep) : 1;
            // The vibrato step covers a block of samples: at 6 Hz it is 6 * 32 / 44100, about
            // 0.0044 cycle.
            double f = f0, phase = 0, phase2 = 0, vib = 0, vibStep = vibRate * VibratoBlock / SampleRate, vibMul = 1;
            double level = 1, dk = env.DecayStep;
            const double dt = 1.0 / SampleRate;
            for (int i = 0; i < n; i++)
            {
                // Reads the level before it decays, so the first sample uses the full 1. The decay
                // thus overlaps the attack instead of following it.
                double e = level;
                level *= dk;
                // Sample 0 is multiplied by 0, so a voice starts from silence whatever its
                // waveform.
                if (i < env.Attack) e *= i * env.InvAttack;
                // The factor is 1 at the gate and one step above 0 on the last sample. If the
                // attack outlasts the gate, both ramps apply at once.
                if (i >= env.Gate) e *= 1 - (i - env.Gate) * env.InvRelease;
                // The mask test is true once every 32 samples; in between, the last pitch factor
                // is kept.
                if (vibDepth > 0 && (i & (VibratoBlock - 1)) == 0)
                {
                    vibMul = 1 + vibDepth * Sin(vib);
                    vib += vibStep;
                    if (vib >= 1) vib -= 1;
                }

                float s;
                if (shape == Shape.Sine)
                {
                    double x = phase * TableSize;
                    int k = (int)x;
                    float fr = (float)(x - k);
                    // Guards the table against a phase that rounds up to a full cycle.
                    k &= TableSize - 1;
                    float a = table[k];
                    s = a + (table[k + 1] - a) * fr;
                }
                else if (shape == Shape.Triangle)
                {
                    s = (float)(phase < 0.25 ? 4 * phase : phase < 0.75 ? 2 - 4 * phase : 4 * phase - 4);
                    if (detune > 0)
                    {
                        // A second, slightly sharp voice in the same loop: a cheap chorus.
                        s += (float)(phase2 < 0.25 ? 4 * phase2 : phase2 < 0.75 ? 2 - 4 * phase2 : 4 * phase2 - 4);
                        // Follows the same glide and vibrato as the main voice, so the two keep
                        // their ratio.
                        phase2 += f * vibMul * (1 + detune) * dt;
                        if (phase2 >= 1) phase2 -= 1;
                    }
                }
                else
                {
                    s = Osc(shape, phase);
                }

                int j = s0 + i;
                // One subtraction is enough, because a looping canvas limits both the start and
                // the count to its length. On a one-shot the count already stops at the end.
                if (j >= data.Length) j -= data.Length;
                // Adds to the buffer, so voices can overlap freely.
                data[j] += (float)(amp * e) * s;

                phase += f * vibMul * dt;
                // A single step back suffices while the pitch stays below the sample rate.
                if (phase >= 1) phase -= 1;
                // Once the sweep is over the pitch stays where it arrived, also through the
                // release.
                if (i < nSweep) f *= glide;
            }
        }

        /// <summary>
        /// Two-operator FM: a sine carrier whose phase is pushed by a sine modulator at
        /// <paramref name="ratio"/> times its pitch; the index (in radians) moves linearly from
        /// index0 to index1 over <paramref name="indexTime"/> (default: the gate), which gives
        /// bells and metal their bright strike and softer ring.
        /// </summary>
        private static void Fm(Canvas c, double t0, double gate, double f0, double ratio, double index0,
            double index1, double amp, double f1 = 0, double attack = 0.002, double decay = 0,
            double release = 0.01, double indexTime = 0, double vibRate = 0, double vibDepth = 0)
        {
            // The set-up matches Tone's, except that the pitch glide is tied to the gate and the
            // index has a time span of its own.
            var env = new Envelope(gate, attack, decay, release);
            int s0 = c.StartIndex(t0);
            int n = c.Count(s0, env.Length);
            float[] data = c.Data;
            float[] table = SineTable;
            int nSweep = Math.Max(1, (int)(gate * SampleRate));
            int nIndex = Math.Max(1, (int)((indexTime > 0 ? indexTime : gate) * SampleRate));
            double glide = f1 > 0 ? Math.Pow(f1 / f0, 1.0 / nSweep) : 1;
            double f = f0, pc = 0, pm = 0, vib = 0, vibStep = vibRate * VibratoBlock / SampleRate, vibMul = 1;
            const double radiansToCycles = 1.0 / (2 * Math.PI);
            // The table is read in cycles, so the index is converted from radians: 2 radians are
            // about 0.318 cycle.
            double index = index0 * radiansToCycles;
            // Signed, so the index can fall or rise. After nIndex samples it stays at index1.
            double indexStep = (index1 - index0) * radiansToCycles / nIndex;
            double level = 1, dk = env.DecayStep;
            const double dt = 1.0 / SampleRate;
            for (int i = 0; i < n; i++)
            {
                double e = level;
                level *= dk;
                if (i < env.Attack) e *= i * env.InvAttack;
                if (i >= env.Gate) e *= 1 - (i - env.Gate) * env.InvRelease;
                if (vibDepth > 0 && (i & (VibratoBlock - 1)) == 0)
                {
                    vibMul = 1 + vibDepth * Sin(vib);
                    vib += vibStep;
                    if (vib >= 1) vib -= 1;
                }

                // The modulator is read first, because its value shifts the carrier's phase in
                // this same sample.
                double x = pm * TableSize;
                int k = (int)x;
                float fr = (float)(x - k);
                k &= TableSize - 1;
                float a = table[k];
                float mod = a + (table[k + 1] - a) * fr;

                // The pushed phase may go below zero; the offset keeps it positive for the table.
                x = (pc + index * mod + 16) * TableSize;
                // The 16 added cycles are a whole number of table lengths, so the mask below
                // removes them without changing the sound. They cover an index of up to 16 cycles,
                // about 100 radians.
                k = (int)x;
                fr = (float)(x - k);
                k &= TableSize - 1;
                a = table[k];
                float s = a + (table[k + 1] - a) * fr;

                int j = s0 + i;
                if (j >= data.Length) j -= data.Length;
                data[j] += (float)(amp * e) * s;

                double fi = f * vibMul;
                pc += fi * dt;
                if (pc >= 1) pc -= 1;
                // The modulator follows glide and vibrato through fi, which keeps its ratio to the
                // carrier and so the timbre constant.
                pm += fi * ratio * dt;
                while (pm >= 1) pm -= 1;
                if (i < nSweep) f *= glide;
                if (i < nIndex) index += indexStep;
            }
        }

        /// <summary>
        /// Filtered white noise; the cutoff glides from fc0 to fc1 over the gate. The level is
        /// scaled for the filter's bandwidth so that <paramref name="amp"/> means roughly the
        /// same loudness whatever the filter.
        /// </summary>
        private static void Noise(Canvas c, double t0, double gate, double amp, Filter mode, double fc0,
            double fc1 = 0, double q = 0.707, double attack = 0.002, double decay = 0, double release = 0.01)
        {
            var env = new Envelope(gate, attack, decay, release);
            int s0 = c.StartIndex(t0);
            int n = c.Count(s0, env.Length);
            float[] data = c.Data;
            int nSweep = Math.Max(1, (int)(gate * SampleRate));
            double glide = fc1 > 0 ? Math.Pow(fc1 / fc0, 1.0 / nSweep) : 1;
            // Aims at an RMS of 0.35 times amp. For a low-pass at 1000 Hz the expected RMS is
            // about 0.13, so the gain is about 2.7 times amp. Only fc0 enters, so a falling cutoff
            // also makes the noise quieter.
            double gain = amp * 0.35 / ExpectedNoiseRms(mode, fc0, q);
            var svf = new Svf();
            double fc = fc0;
            // Needed before the loop, because without a glide the filter is never tuned again.
            svf.Set(fc, q);
            double level = 1, dk = env.DecayStep;
            // Each noise voice runs its own generator from this seed. Taking it advances the
            // canvas's state, so adding a noise voice changes the random draws after it.
            uint rng = c.TakeSeed();
            for (int i = 0; i < n; i++)
            {
                double e = level;
                level *= dk;
                if (i < env.Attack) e *= i * env.InvAttack;
                if (i >= env.Gate) e *= 1 - (i - env.Gate) * env.InvRelease;
                // Retunes every 16 samples, since Set computes a tangent; fc itself moves on with
                // each sample.
                if ((i & 15) == 0 && glide != 1) svf.Set(fc, q);

                // The same xorshift step as Canvas.NextUInt, written inline for speed. It would
                // stay at 0 forever from a zero state, which is why TakeSeed never returns 0.
                rng ^= rng << 13;
                rng ^= rng >> 17;
                rng ^= rng << 5;
                // Maps the full range of uint onto -1 to 1.
                double x = rng * (2.0 / uint.MaxValue) - 1.0;

                double y;
                if (mode == Filter.None)
                {
                    y = x;
                }
                else
                {
                    // Inline state-variable step (see Svf).
                    double v3 = x - svf.Ic2;
                    // Solves the filter for band and low together from the input and the two
                    // stored states; Svf.Low holds the same arithmetic and must change with it.
                    double band = svf.A1 * svf.Ic1 + svf.A2 * v3;
                    double low = svf.Ic2 + svf.A2 * svf.Ic1 + svf.A3 * v3;
                    svf.Ic1 = 2 * band - svf.Ic1;
                    svf.Ic2 = 2 * low - svf.Ic2;
                    // Multiplying by K gives the band output unit gain at its centre whatever the
                    // q. The high output is what remains of the input without band and low.
                    y = mode == Filter.Low ? low : mode == Filter.Band ? svf.K * band : x - svf.K * band - low;
                }

                int j = s0 + i;
                if (j >= data.Length) j -= data.Length;
                data[j] += (float)(gain * e * y);
                if (i < nSweep) fc *= glide;
            }
        }

        /// <summary>
        /// Estimates the level of white noise after the filter from the share of the spectrum that
        /// passes. Power is proportional to that share, so the level follows its square root.
        /// </summary>
        private static double ExpectedNoiseRms(Filter mode, double fc, double q)
        {
            // One over the square root of 3, the RMS of an even spread between -1 and 1.
            const double whiteRms = 0.577; // uniform noise in -1..1
            const double nyquist = SampleRate / 2.0;
            double share = mode switch
            {
                Filter.Low => 1.11 * fc / nyquist,
                Filter.Band => 1.57 * fc / q / nyquist,
                Filter.High => 1 - fc / nyquist,
                _ => 1,
            };
            // The estimates for Low and Band can exceed the whole spectrum at high cutoffs, for
            // example Low above about 19.9 kHz.
            if (share > 1) share = 1;
            // Keeps the division in Noise finite and limits its gain to about 13.6 times amp for
            // very narrow filters.
            if (share < 0.002) share = 0.002;
            return whiteRms * Math.Sqrt(share);
        }

        /// <summary>
        /// Sprinkles <paramref name="count"/> tiny noise grains over a stretch: crackle, debris,
        /// sparks. Grain levels are random; with a <paramref name="decay"/> they fade over the stretch.
        /// </summary>
        private static void Crackle(Canvas c, double t0, double length, int count, double amp,
            double fcLow, double fcHigh, double grainMin, double grainMax, double decay)
        {
            // A grain draws time, level, length and cutoff, then its noise seed. That order fixes
            // how the crackle sounds for a given clip name. Grains are placed independently and
            // may overlap.
            for (int i = 0; i < count; i++)
            {
                double t = c.Range(0, length);
                double level = amp * c.Range(0.3, 1);
                // A grain at t equal to the decay is down to about 37 percent; a decay of 0 leaves
                // the levels alone.
                if (decay > 0) level *= Math.Exp(-t / decay);
                double grain = c.Range(grainMin, grainMax);
                // Attack and gate are equal, so the grain falls as soon as it has risen: a 4 ms
                // grain rises for 1.2 ms and fades for 2.8 ms.
                Noise(c, t0 + t, grain * 0.3, level, Filter.Band, c.Range(fcLow, fcHigh), q: 1.5,
                    attack: grain * 0.3, release: grain * 0.7);
            }
        }

        /// <summary>Sample-and-hold and coarse quantising: the "broken digital" colour of glitch effects.</summary>
        private static void Crush(float[] data, int hold, int levels)
        {
            float held = 0;
            for (int i = 0; i < data.Length; i++)
            {
                // Takes a new value once per hold and rounds it to steps of 1/levels: with 16
                // levels, 0.40 becomes 6/16 = 0.375 and is repeated until the next one.
                if (i % hold == 0) held = MathF.Round(data[i] * levels) / levels;
                data[i] = held;
            }
        }

        /// <summary>
        /// Filters in place from an empty state, which suits one-shots that begin in silence; loops
        /// need LowPassLoop.
        /// </summary>
        private static void LowPass(float[] data, double fc)
        {
            var svf = new Svf();
            svf.Set(fc, 0.707);
            for (int i = 0; i < data.Length; i++) data[i] = (float)svf.Low(data[i]);
        }

        /// <summary>
        /// Low-passes a loop so that it stays seamless: the filter first runs over the loop's
        /// last stretch, so at sample 0 it already holds the state the end would hand over.
        /// </summary>
        private static void LowPassLoop(float[] data, double fc)
        {
            var svf = new Svf();
            svf.Set(fc, 0.707);
            // A fifth of a second, 8820 samples, or the whole loop if it is shorter.
            int warm = Math.Min(data.Length, SampleRate / 5);
            // The output is dropped; only the filter state matters. This has to come before the
            // next pass, which overwrites the samples it reads.
            for (int i = data.Length - warm; i < data.Length; i++) svf.Low(data[i]);
            for (int i = 0; i < data.Length; i++) data[i] = (float)svf.Low(data[i]);
        }

        /// <summary>
        /// Must be a power of two, because the loops test it with a bit mask. At 44100 samples a
        /// second a block is 0.73 ms.
        /// </summary>
        private const int VibratoBlock = 32; // vibrato is recomputed every this many samples

        /// <summary>Attack ramp, exponential decay, hold until the gate, then a linear release.</summary>
        private readonly struct Envelope
        {
            /// <summary>
            /// In samples. Length is gate plus release; the attack lies inside that span and adds
            /// nothing to it.
            /// </summary>
            public readonly int Length, Attack, Gate;
            public readonly double InvAttack, InvRelease, DecayStep;

            public Envelope(double gateSeconds, double attackSeconds, double decaySeconds, double releaseSeconds)
            {
                // At least one sample for each part, so the inverses below never divide by zero. A
                // gate of 0.004 s gives 176 samples and a release of 0.04 s gives 1764, 1940 in
                // all.
                Gate = Math.Max(1, (int)(gateSeconds * SampleRate));
                Attack = Math.Max(1, (int)(attackSeconds * SampleRate));
                int release = Math.Max(1, (int)(releaseSeconds * SampleRate));
                Length = Gate + release;
                InvAttack = 1.0 / Attack;
                InvRelease = 1.0 / release;
                // The factor per sample that brings the level to 1/e, about 0.37, after
                // decaySeconds. A decay of 0 gives 1, a steady level.
                DecayStep = decaySeconds > 0 ? Math.Exp(-1.0 / (decaySeconds * SampleRate)) : 1;
            }
        }

        /// <summary>Topology-preserving state-variable filter: stable at any cutoff, cheap to retune.</summary>
        private struct Svf
        {
            /// <summary>
            /// Ic1 and Ic2 carry the signal from sample to sample; the rest depend only on cutoff
            /// and q. As this is a mutable struct, stepping a copy would leave the original's state
            /// behind.
            /// </summary>
            public double Ic1, Ic2, A1, A2, A3, K;

            /// <summary>
            /// Changes only the coefficients and keeps the state, so it can be called in the middle
            /// of a sound. The q must not be 0.
            /// </summary>
            public void Set(double fc, double q)
            {
                double max = SampleRate * 0.45;
                // Limits the cutoff to 10 Hz up to 19845 Hz. The tangent below grows without bound
                // as the cutoff nears half the sample rate.
                if (fc > max) fc = max;
                if (fc < 10) fc = 10;
                double g = Math.Tan(Math.PI * fc / SampleRate);
                K = 1 / q;
                A1 = 1 / (1 + g * (g + K));
                A2 = g * A1;
                A3 = g * A2;
            }

            public double Low(double x)
            {
                // One filter step: the outputs come from the old states, and only then are the
                // states moved on. Samples must be fed in order, one call each.
                double v3 = x - Ic2;
                double band = A1 * Ic1 + A2 * v3;
                double low = Ic2 + A2 * Ic1 + A3 * v3;
                Ic1 = 2 * band - Ic1;
                Ic2 = 2 * low - Ic2;
                return low;
            }
        }

        /// <summary>The buffer a clip is mixed into, with the clip's own random source.</summary>
        private sealed class Canvas
        {
            /// <summary>
            /// Finish and Music hand out this very array, so the canvas should not be drawn on
            /// after its clip is returned.
            /// </summary>
            public readonly float[] Data;
            public readonly double Seconds;
            private readonly bool wrap;
            /// <summary>
            /// Never 0, since xorshift cannot leave 0 and does not reach it from any other value.
            /// </summary>
            private uint state;

            public Canvas(string name, double seconds, bool wrap = false)
            {
                Seconds = seconds;
                // Rounded to the nearest sample, whereas Seconds keeps the length as requested.
                Data = new float[(int)Math.Round(seconds * SampleRate)];
                this.wrap = wrap;
                // FNV-1a of the name: string.GetHashCode changes from run to run.
                uint h = 2166136261;
                // The multiplication is meant to overflow; the hash keeps the low 32 bits.
                for (int i = 0; i < name.Length; i++) h = (h ^ name[i]) * 16777619;
                state = h == 0 ? 1u : h;
            }

            /// <summary>First sample of a sound starting at t; a loop takes the time round its length.</summary>
            public int StartIndex(double t)
            {
                // In the 20 s loop a time of 20.5 s lands on sample 22050, half a second in.
                // Negative results become 0.
                int s0 = (int)Math.Round(t * SampleRate);
                if (wrap) s0 %= Data.Length;
                return s0 < 0 ? 0 : s0;
            }

            /// <summary>
            /// How many of <paramref name="length"/> samples from <paramref name="s0"/> to render:
            /// a one-shot cuts what runs past its end, a loop carries it round to its start.
            /// </summary>
            public int Count(int s0, int length)
            {
                // At most one lap, so a long note does not add to itself and the mixing loops need
                // only one subtraction to wrap.
                if (wrap) return Math.Min(length, Data.Length);
                // The remaining room is negative for a start beyond the end, and the outer limit
                // turns that into nothing to render.
                return Math.Max(0, Math.Min(length, Data.Length - s0));
            }

            /// <summary>Adds a rendered part at time t (carried round the end of a loop).</summary>
            public void MixIn(float[] part, double t)
            {
                // Uses the same start and count rules as a voice, so parts and notes line up and
                // wrap alike. The part itself is not changed.
                int s0 = StartIndex(t);
                int n = Count(s0, part.Length);
                for (int i = 0; i < n; i++)
                {
                    int j = s0 + i;
                    if (j >= Data.Length) j -= Data.Length;
                    Data[j] += part[i];
                }
            }

            /// <summary>
            /// Xorshift with 32 bits of state. Both Range and TakeSeed advance it, so the sequence
            /// of calls determines the results.
            /// </summary>
            private uint NextUInt()
            {
                uint x = state;
                x ^= x << 13;
                x ^= x >> 17;
                x ^= x << 5;
                state = x;
                return x;
            }

            /// <summary>A fresh non-zero seed for one noise voice.</summary>
            public uint TakeSeed()
            {
                // Noise uses the same xorshift step, so seeding it with the plain state would make
                // its samples repeat the canvas's own next draws. The multiplication moves it
                // elsewhere in the sequence.
                uint s = NextUInt() * 2654435761u;
                return s == 0 ? 0x9E3779B9u : s;
            }

            /// <summary>
            /// Both ends can be reached. A call uses up one draw even when low equals high.
            /// </summary>
            public double Range(double low, double high) => low + (high - low) * (NextUInt() / (double)uint.MaxValue);

            /// <summary>
            /// Scales the buffer, up or down, so that its largest absolute sample equals peak: a
            /// maximum of 0.8 and a peak of 0.4 halve it.
            /// </summary>
            public void Normalize(double peak)
            {
                float max = 0;
                for (int i = 0; i < Data.Length; i++)
                {
                    float a = Math.Abs(Data[i]);
                    if (a > max) max = a;
                }
                // A silent buffer stays as it is; scaling it would divide by zero.
                if (max <= 0) return;
                float scale = (float)(peak / max);
                for (int i = 0; i < Data.Length; i++) Data[i] *= scale;
            }

            /// <summary>Eases both ends in and out over 4 ms, so the clip never clicks, then sets its peak.</summary>
            public float[] Finish(double peak)
            {
                // 176 samples, or a quarter of a very short clip, so that the two fades cannot
                // overlap.
                int fade = Math.Min(Data.Length / 4, SampleRate * 4 / 1000);
                for (int i = 0; i < fade; i++)
                {
                    // Half a cosine: 0 on the first sample, 0.5 halfway and close to 1 at the end,
                    // with no corner at either side. The mirrored index makes the last sample 0 as
                    // well.
                    float g = (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fade));
                    Data[i] *= g;
                    Data[Data.Length - 1 - i] *= g;
                }
                // Comes after the fades, because many attacks take under 4 ms and the fade can
                // lower the loudest sample; scaling first would leave such clips below their peak.
                Normalize(peak);
                return Data;
            }
        }
    }
}
