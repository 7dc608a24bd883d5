/*
 * Checks that a boot of the game does not inherit static state from games run earlier in the same
 * process. Snapshot turns the static fields into text through Describe; the test takes one after a
 * first boot, dirties many fields in a second game, then boots a third and compares by field name.
 * The snapshot boots share the same seed and frame count, so a difference points to state that
 * survived.
 */
using System.Collections;
using System.Reflection;
using Delvemore.Platform;

namespace Delvemore.Tests.Services;

public class BootTwiceTests
{
    /// <summary>Every shared field of the game's own types, as comparable text (scene objects by type only).</summary>
    internal static Dictionary<string, string> Snapshot()
    {
        var result = new Dictionary<string, string>();
        foreach (Type t in StaticState.GameTypes())
            foreach (FieldInfo f in StaticState.Fields(t))
                result[t.Name + "." + f.Name] = Describe(f.GetValue(null));
        return result;
    }

    static string Describe(object v)
    {
        // Strings and dictionaries must be matched before IEnumerable, which both implement: a
        // string would otherwise come out as a list of characters. A dictionary is told by its
        // count alone, so changed values under an equal count do not show.
        switch (v)
        {
            case null: return "null";
            case string s: return "\"" + s + "\"";
            case Component c: return "component " + c.GetType().Name;
            case GameObject: return "object";
            case IDictionary d: return "dict " + d.Count;
            case IEnumerable e:
                var parts = new List<string>();
                foreach (object o in e) parts.Add(Describe(o));
                return "[" + string.Join(",", parts) + "]";
            case float f: return f.ToString("R");
            case double d: return d.ToString("R");
            default:
                return v.GetType().IsPrimitive || v.GetType().IsEnum ? v.ToString() : v.GetType().Name;
        }
    }

    [Fact]
    public void SecondBootInOneProcessStartsLikeTheFirst()
    {
        Dictionary<string, string> fresh;
        using (var first = new ServicesGame(seed: 5, frames: 30)) fresh = Snapshot();

        using (var played = new ServicesGame(seed: 5, frames: 30))
        {
            for (int i = 0; i < 200; i++) played.Wallet.GiveOres(1 + i % 16, 3);
            for (int i = 0; i < 50; i++) played.Wallet.GiveGems_ThisRound(1 + i % 16, 2);
            played.Wallet.GiveBars(4, 5);
            SkillTree.xpFromRock = 5f;
            for (int i = 0; i < 12; i++) played.Level.GiveXP(false);
            Assert.True(LevelMechanics.level > 5);
            played.Host.Click("statsButton");
            played.Host.RunFor(2f);
            played.Overlapping.PlaySound(1, 99f);
        }

        using var again = new ServicesGame(seed: 5, frames: 30);
        Dictionary<string, string> second = Snapshot();
        var differences = new List<string>();
        foreach (var (name, value) in fresh)
            if (!second.TryGetValue(name, out string other) || other != value) differences.Add(name + ": " + value + " vs " + other);
        Assert.True(differences.Count == 0, string.Join("\n", differences));
        // Without this, a snapshot that collected no fields would also give no differences and
        // pass.
        Assert.True(fresh.Count > 400);
    }
}
