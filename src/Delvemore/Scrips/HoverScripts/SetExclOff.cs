using Delvemore.Platform;

namespace Delvemore;

/// <summary>Takes an element's "new" marks away the moment the pointer rests on it.</summary>
public sealed class SetExclOff : Component, IPointerEnterHandler
{
    public bool isArtfactHover;
    public int artifactHoverNumber;
    public Artifacts artifactScript;

    protected override void Awake()
    {
        if (!isArtfactHover) return;
        // A miss is named on the next line.
        artifactScript = Engine.Current.Scene.FindAny("Artifacts")?.GetComponent<Artifacts>();
        if (artifactScript == null) Log.Error($"{Name}: SetExclOff found no \"Artifacts\"");
    }

    public void OnPointerEnter(PointerEventData e)
    {
        if (isArtfactHover)
        {
            artifactScript.SetExclOff(artifactHoverNumber);
            return;
        }
        // Only the element's own children: marks deeper down belong to the elements that hold them.
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            GameObject child = Transform.GetChild(i).gameObject;
            if (child.Name.Contains("mark", StringComparison.Ordinal)) child.SetActive(false);
        }
    }
}
