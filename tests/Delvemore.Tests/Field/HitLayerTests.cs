using System.Reflection;
using Delvemore.Platform;

namespace Delvemore.Tests.Field;

public class HitLayerTests
{
    /// <summary>
    /// The hit table keys on layer numbers: a collider on a number the table does not name would pass
    /// through rocks and hazards unseen. The pools have made every template's objects by the time the
    /// game is up, so the scene holds all of them.
    /// </summary>
    [Fact]
    public void EveryColliderOfTheSceneAndOfEveryTemplateSitsOnANamedLayer()
    {
        var named = typeof(HitLayer).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (int)f.GetValue(null)).ToHashSet();
        using var game = new FieldGame();
        var colliders = new List<Collider2D>();
        Platform.Engine.Current.Scene.FindComponents(colliders, true);
        foreach (string kind in new[] { "Rock", "RightPickaxeCollider", "Bullet", "Halo", "ThorsHammer" })
            Assert.Contains(colliders, c => c.GameObject.Name == kind);
        Assert.Empty(colliders.Where(c => !named.Contains(c.GameObject.Layer)).Select(c => c.GameObject.Name + " on " + c.GameObject.Layer).Distinct());
    }
}
