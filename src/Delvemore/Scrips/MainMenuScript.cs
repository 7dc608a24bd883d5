using Delvemore.Platform;

namespace Delvemore;

/// <summary>Marks the main menu; it has no behaviour of its own.</summary>
public sealed class MainMenuScript : Component
{
    protected internal override void Start() { }
    protected internal override void Update() { }
}
