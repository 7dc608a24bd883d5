namespace Delvemore.Platform;

/// <summary>
/// The playing voices of a sound backend, reused slot by slot, with handles that stay tied to the
/// one play they were given for: a handle kept by a source after its voice ended and its slot went
/// to another clip no longer reaches that slot, so stopping it cannot cut someone else's sound.
/// </summary>
public sealed class VoiceSlots<T> where T : struct
{
    struct Slot
    {
        public T Value;
        public int Generation;
        public bool Live;
    }

    const int IndexBits = 16, IndexMask = (1 << IndexBits) - 1, MaxGeneration = (1 << (31 - IndexBits)) - 1;

    readonly List<Slot> slots = new();

    /// <summary>Slots made so far, live or free (walk them with <see cref="LiveAt"/>).</summary>
    public int Count => slots.Count;

    /// <summary>A voice in a free slot (or a new one); its handle, or -1 when every slot is taken.</summary>
    public int Add(T value)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].Live) continue;
            Slot s = slots[i];
            s.Value = value;
            s.Live = true;
            s.Generation = s.Generation >= MaxGeneration ? 1 : s.Generation + 1;
            slots[i] = s;
            return Handle(i, s.Generation);
        }
        if (slots.Count > IndexMask) return -1;
        slots.Add(new Slot { Value = value, Live = true, Generation = 1 });
        return Handle(slots.Count - 1, 1);
    }

    static int Handle(int index, int generation) => generation << IndexBits | index;

    /// <summary>The slot of a handle when it still names the play it was given for.</summary>
    public bool TryIndex(int handle, out int index)
    {
        index = handle & IndexMask;
        if (handle < 0 || index >= slots.Count) return false;
        Slot s = slots[index];
        return s.Live && s.Generation == handle >> IndexBits;
    }

    public bool TryGet(int handle, out T value)
    {
        if (TryIndex(handle, out int i))
        {
            value = slots[i].Value;
            return true;
        }
        value = default;
        return false;
    }

    public void Set(int handle, T value)
    {
        if (!TryIndex(handle, out int i)) return;
        Slot s = slots[i];
        s.Value = value;
        slots[i] = s;
    }

    /// <summary>Ends the handle's voice; an old handle whose slot plays another voice does nothing.</summary>
    public bool Release(int handle)
    {
        if (!TryIndex(handle, out int i)) return false;
        ReleaseAt(i);
        return true;
    }

    public bool LiveAt(int index) => slots[index].Live;

    public T ValueAt(int index) => slots[index].Value;

    public void SetAt(int index, T value)
    {
        Slot s = slots[index];
        s.Value = value;
        slots[index] = s;
    }

    public void ReleaseAt(int index)
    {
        Slot s = slots[index];
        s.Live = false;
        s.Value = default;
        slots[index] = s;
    }
}
