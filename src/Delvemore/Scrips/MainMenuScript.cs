using Delvemore.Platform;

namespace Delvemore;

/// <summary>Marks the main menu; it has no behaviour of its own.</summary>
public sealed class MainMenuScript : Component
{
    protected override void Start() { }
    protected override void Update() { }
}
