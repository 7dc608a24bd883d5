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
        Assert.Equal(ObjectPool.KindCount, ObjectPool.Kinds.Length);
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
        Assert.Equal(15, pool.molotovPool.Count);
        Assert.True(Log.Contains("given back twice"));
        var seen = new HashSet<GameObject>();
        for (int i = 0; i < 15; i++) Assert.True(seen.Add(pool.GetMolotovFromPool()));
    }

    [Fact]
    public void EveryKindHasItsNamedFieldsAndOperations()
    {
        string[] giveBackFromPool = { "ReturnRockFromPool", "ReturnPickaxeFromPool", "ReturnSnowTileFromPool" };
        Type t = typeof(ObjectPool);
        foreach (ObjectPool.Kind k in ObjectPool.Kinds)
        {
            Assert.NotNull(t.GetMethod(k.TakeName));
            Assert.NotNull(t.GetMethod(k.GiveBackName));
            Assert.NotNull(t.GetField(k.SizeField));
            Assert.NotNull(t.GetField(k.Name == "pickaxe" ? "pickAxePrefab" : k.Name + "Prefab"));
            Assert.Equal(k.GiveBackName.EndsWith("FromPool"), Array.IndexOf(giveBackFromPool, k.GiveBackName) >= 0);
        }
        Assert.NotNull(t.GetField("snowPoolSize"));
        Assert.NotNull(t.GetMethod("ReturnPurpleLightningBeamToPool"));
        Assert.NotNull(t.GetMethod("GetOrePopUpFromPool"));
    }

    [Fact]
    public void PoolsMakeTheirObjectsFromTheRegisteredTemplates()
    {
        using var game = new ServicesGame();
        Templates.Register("meteor", () => { var go = new GameObject("meteorFromTemplate"); go.Tag = "Meteor"; return go; });
        for (int i = 0; i < 10; i++) game.Pool.GetMeteorFromPool();
        GameObject made = game.Pool.GetMeteorFromPool();
        Assert.Equal("Meteor", made.Tag);
        Assert.True(made.ActiveSelf);
    }
}
