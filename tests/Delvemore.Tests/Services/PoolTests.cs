/*
 * Exercises the object pool of a game booted through ServicesGame: what the prefill leaves in the
 * queues, the order in which objects come back out, and the edge cases of an empty queue and a
 * repeated give-back. The tests reach the pool through game.Pool, which reads the static
 * ObjectPool.instance, so the game has to be booted first. Single kinds are tested by their named
 * methods, while one test walks ObjectPool.Kinds by reflection to cover the whole table.
 */
using System.Numerics;
using System.Reflection;
using Delvemore.Platform;
using Delvemore.Scene;

namespace Delvemore.Tests.Services;

public class PoolTests
{
    [Fact]
    public void PrefillMakesEveryKindHiddenUnderItsGroup()
    {
        using var game = new ServicesGame();
        ObjectPool pool = game.Pool;
        Assert.Equal(169, pool.cloudTilePool.Count);
        Assert.Equal(50, pool.grassTilePool.Count);
        Assert.Equal(125, pool.barPopUpPool.Count);
        Assert.Equal(4, pool.thorsHammerPool.Count);
        GameObject rock = pool.rockPool.Peek();
        Assert.False(rock.ActiveSelf);
        Assert.Same(pool.rockParent, rock.Transform.Parent);
        Assert.Equal(new Vector3(0.6f, 0.8f, 0f), rock.Transform.LocalScale);
        Assert.Same(pool.haloParent, pool.haloPool.Peek().Transform.Parent);
        // The range covers indexes 8 to 12 and pins that kind 10 is made after 13 and 14, not in
        // numeric order.
        Assert.Equal(new[] { 8, 9, 13, 14, 10 }, ObjectPool.PrefillOrder[8..13]);
    }

    [Fact]
    public void TakesReuseObjectsFirstInFirstOut()
    {
        using var game = new ServicesGame();
        ObjectPool pool = game.Pool;
        GameObject a = pool.GetPickaxeFromPool(), b = pool.GetPickaxeFromPool();
        Assert.True(a.ActiveSelf);
        Assert.NotSame(a, b);
        pool.ReturnPickaxeFromPool(b);
        pool.ReturnPickaxeFromPool(a);
        Assert.False(a.ActiveSelf);
        // The two returned pickaxes stand at the back of the queue, b before a. The prefill is 50,
        // so 48 takes use up exactly those ahead of them.
        for (int i = 0; i < 48; i++) pool.GetPickaxeFromPool();
        Assert.Same(b, pool.GetPickaxeFromPool());
        Assert.Same(a, pool.GetPickaxeFromPool());
    }

    [Fact]
    public void EmptyQueueMakesANewTopLevelObjectThatJoinsWhenGivenBack()
    {
        using var game = new ServicesGame();
        ObjectPool pool = game.Pool;
        var taken = new List<GameObject>();
        // Ten takes drain the halo queue, so the next one has to make an object, which has no
        // parent, unlike the prefilled ones.
        for (int i = 0; i < 10; i++) taken.Add(pool.GetHaloFromPool());
        GameObject made = pool.GetHaloFromPool();
        Assert.DoesNotContain(made, taken);
        Assert.Null(made.Transform.Parent);
        Assert.True(made.ActiveSelf);
        pool.ReturnHaloToPool(taken[3]);
        pool.ReturnHaloToPool(made);
        Assert.Same(taken[3], pool.GetHaloFromPool());
        Assert.Same(made, pool.GetHaloFromPool());
    }

    [Fact]
    public void SecondGiveBackOfOneObjectIsIgnoredAndLogged()
    {
        using var game = new ServicesGame();
        ObjectPool pool = game.Pool;
        GameObject bomb = pool.GetMolotovFromPool();
        pool.ReturnMolotovToPool(bomb);
        pool.ReturnMolotovToPool(bomb);
        // One take leaves 14 and the first give-back restores 15; a second entry for the same bomb
        // would make it 16 and later hand one object to two users.
        Assert.Equal(15, pool.molotovPool.Count);
        Assert.True(Log.Contains("given back twice"));
        var seen = new HashSet<GameObject>();
        for (int i = 0; i < 15; i++) Assert.True(seen.Add(pool.GetMolotovFromPool()));
    }

    /// <summary>
    /// Every kind's named take and give-back reach its own queue, filled to at least its named size under
    /// its group: an operation wired to another kind's queue, or a size field that isn't read, fails here.
    /// </summary>
    [Fact]
    public void EveryKindTakesAndGivesBackThroughItsOwnNamedOperations()
    {
        using var game = new ServicesGame();
        ObjectPool pool = game.Pool;
        // The kind table holds member names as strings. A name without a matching public member
        // makes the lookup return null, and the call on it then throws and fails the test.
        Type t = typeof(ObjectPool);
        var queues = new HashSet<Queue<GameObject>>();
        foreach (ObjectPool.Kind k in ObjectPool.Kinds)
        {
            Queue<GameObject> q = pool.QueueOf(k.Index);
            Assert.True(queues.Add(q), k.Name + " has a queue of its own");
            int size = (int)t.GetField(k.SizeField).GetValue(pool);
            // At least its size (rocks are also made ahead for the selected world between sessions).
            Assert.True(q.Count >= size && size > 0, $"{k.Name}: {q.Count} made, {k.SizeField} is {size}");
            int count = q.Count;
            GameObject first = q.Peek();
            object group = t.GetField(k.ParentGroup).GetValue(pool);
            Assert.Same(group is GameObject g ? g.Transform : group, first.Transform.Parent);

            var taken = (GameObject)t.GetMethod(k.TakeName).Invoke(pool, null);
            Assert.Same(first, taken);
            Assert.True(taken.ActiveSelf, k.TakeName);
            Assert.Equal(count - 1, q.Count);

            t.GetMethod(k.GiveBackName).Invoke(pool, new object[] { taken });
            Assert.False(taken.ActiveSelf, k.GiveBackName);
            Assert.Equal(count, q.Count);
            Assert.Same(taken, q.Last());
        }
        Assert.Equal(ObjectPool.KindCount, queues.Count);
    }

    [Fact]
    public void PoolsMakeTheirObjectsFromTheRegisteredTemplates()
    {
        using var game = new ServicesGame();
        // Meteors already in the queue were made before this registration, so ten are taken first
        // and the eleventh is checked.
        Templates.Register("meteor", () => { var go = new GameObject("meteorFromTemplate"); go.Tag = "Meteor"; return go; });
        for (int i = 0; i < 10; i++) game.Pool.GetMeteorFromPool();
        GameObject made = game.Pool.GetMeteorFromPool();
        Assert.Equal("Meteor", made.Tag);
        Assert.True(made.ActiveSelf);
    }
}
