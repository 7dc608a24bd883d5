using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// A drifting cloud or planet behind the field. The drifting itself comes with the field's
/// decoration; the world selection and the session start already reset the shared count.
/// </summary>
public sealed class CloudMove : Component
{
    public static int cloudMoved;
}
