namespace Delvemore.Platform;

/// <summary>A pressable widget; tints its picture for hover, press and the non-interactable state.</summary>
public sealed class Button : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    bool interactable = true;
    bool hover, down;
    public Renderer TargetGraphic;
    public Color HoverTint = new(0.92f, 0.92f, 0.92f, 1);
    public Color PressedTint = new(0.78f, 0.78f, 0.78f, 1);
    public Color DisabledTint = new(0.6f, 0.6f, 0.6f, 0.75f);
    /// <summary>What pressing does: the game binds its operations here.</summary>
    public event Action OnClick;

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; Refresh(); }
    }

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Renderer>();
        Refresh();
    }

    public void RemoveAllListeners() => OnClick = null;

    /// <summary>Presses the button as a click would (only when interactable).</summary>
    public void Press()
    {
        if (!interactable || !IsActiveAndEnabled) return;
        OnClick?.Invoke();
    }

    public void OnPointerClick(PointerEventData e) => Press();
    public void OnPointerEnter(PointerEventData e) { hover = true; Refresh(); }
    public void OnPointerExit(PointerEventData e) { hover = false; down = false; Refresh(); }
    public void OnPointerDown(PointerEventData e) { down = true; Refresh(); }
    public void OnPointerUp(PointerEventData e) { down = false; Refresh(); }

    protected internal override void OnDisable() { hover = down = false; Refresh(); }

    void Refresh()
    {
        if (TargetGraphic == null) return;
        TargetGraphic.stateTint = !interactable ? DisabledTint : down ? PressedTint : hover ? HoverTint : Color.White;
    }
}

/// <summary>A horizontal slider: dragging or clicking its track sets the value.</summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    bool IDragHandler.DragsFromPress => true;

    float value;
    public float MinValue = 0f, MaxValue = 1f;
    public bool WholeNumbers;
    public bool Interactable = true;
    /// <summary>The fill and handle the slider moves (optional).</summary>
    public Image Fill;
    public Transform Handle;
    public event Action<float> OnValueChanged;

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>Sets the value without telling listeners (loading a stored setting).</summary>
    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        v = Math.Clamp(v, MinValue, MaxValue);
        if (WholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        Layout();
        if (changed && notify) OnValueChanged?.Invoke(v);
    }

    public float Normalized => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;

    void Layout()
    {
        if (Fill != null) { Fill.Filled = true; Fill.FillAmount = Normalized; }
        if (Handle != null)
        {
            float w = Transform.Size.X;
            Handle.LocalPosition = new System.Numerics.Vector3(-w * 0.5f + w * Normalized, 0, 0);
        }
    }

    public void OnPointerDown(PointerEventData e) => FromPointer(e);
    public void OnDrag(PointerEventData e) => FromPointer(e);

    void FromPointer(PointerEventData e)
    {
        if (!Interactable) return;
        System.Numerics.Vector2 l = Transform.WorldMatrix.Inverse().Apply(e.Position);
        float w = Transform.Size.X;
        float t = w <= 0 ? 0 : Math.Clamp((l.X + w * Transform.Pivot.X) / w, 0f, 1f);
        Value = MinValue + t * (MaxValue - MinValue);
    }
}

/// <summary>An on/off switch; its check mark object shows when on.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    bool isOn;
    public bool Interactable = true;
    public GameObject Checkmark;
    public event Action<bool> OnValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool v) => Set(v, false);

    void Set(bool v, bool notify)
    {
        bool changed = v != isOn;
        isOn = v;
        // A toggle drawn by its own picture has no checkmark.
        Checkmark?.SetActive(v);
        if (changed && notify) OnValueChanged?.Invoke(v);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (Interactable) IsOn = !isOn;
    }
}

/// <summary>
/// A drop-down list: a click opens the option list (built as child buttons by <see cref="BuildList"/>);
/// choosing an option closes it and sets the value.
/// </summary>
public sealed class Dropdown : Component, IPointerClickHandler
{
    int value;
    public readonly List<string> Options = new();
    public Label CaptionText;
    public bool Interactable = true;
    public GameObject ListRoot;
    /// <summary>Made by the screen builder: makes the option list's objects under the drop-down.</summary>
    public Action<Dropdown> BuildList;
    /// <summary>The list's row pictures, by option, as the builder made them: the shown row's is marked whenever the list opens.</summary>
    public readonly List<Image> Rows = new();
    public Color RowColor = Color.White, MarkedRowColor = Color.White;
    public event Action<int> OnValueChanged;

    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    public bool IsExpanded => ListRoot != null && ListRoot.ActiveSelf;

    public void SetValueWithoutNotify(int v) => Set(v, false);

    /// <summary>Names a value that no option is (the caption says it, no row is marked); <see cref="Value"/> is then -1.</summary>
    public void ShowUnlisted(string caption)
    {
        value = -1;
        if (CaptionText != null) CaptionText.Text = caption;
    }

    public void RefreshShownValue()
    {
        if (CaptionText != null) CaptionText.Text = value >= 0 && value < Options.Count ? Options[value] : string.Empty;
    }

    void Set(int v, bool notify)
    {
        v = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        bool changed = v != value;
        value = v;
        RefreshShownValue();
        if (changed && notify) OnValueChanged?.Invoke(v);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!Interactable) return;
        if (IsExpanded) { Hide(); return; }
        BuildList?.Invoke(this);
        for (int i = 0; i < Rows.Count; i++) Rows[i].Color = i == value ? MarkedRowColor : RowColor;
        ListRoot?.SetActive(true); // the list builder may leave no list: nothing to choose
    }

    public void Choose(int index)
    {
        Hide();
        Value = index;
    }

    // A dropdown that has never opened has built no list yet.
    public void Hide() => ListRoot?.SetActive(false);
}

/// <summary>Lays its active children out in a grid of fixed cells, left to right, top to bottom.</summary>
public sealed class GridLayout : Component
{
    public System.Numerics.Vector2 CellSize = new(100, 100);
    public System.Numerics.Vector2 Spacing;
    /// <summary>Columns; 0 fits as many as the rectangle's width allows.</summary>
    public int Columns;
    public System.Numerics.Vector2 Padding;

    protected internal override void LateUpdate() => Arrange();

    public void Arrange()
    {
        System.Numerics.Vector2 size = Transform.Size;
        int cols = Columns > 0 ? Columns : Math.Max(1, (int)((size.X - Padding.X * 2 + Spacing.X) / (CellSize.X + Spacing.X)));
        float left = -size.X * Transform.Pivot.X + Padding.X + CellSize.X * 0.5f;
        float top = size.Y * (1 - Transform.Pivot.Y) - Padding.Y - CellSize.Y * 0.5f;
        int k = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform c = Transform.GetChild(i);
            if (!c.gameObject.ActiveSelf) continue;
            int col = k % cols, row = k / cols;
            c.LocalPosition = new System.Numerics.Vector3(left + col * (CellSize.X + Spacing.X), top - row * (CellSize.Y + Spacing.Y), c.LocalPosition.Z);
            c.Size = CellSize;
            k++;
        }
    }
}

/// <summary>Swallows the pointer over its rectangle (the screen wipe blocks input with one).</summary>
public sealed class InputBlocker : Component
{
    protected internal override void Awake()
    {
        Image img = GetComponent<Image>() ?? GameObject.AddComponent<Image>();
        img.RaycastTarget = true;
        if (img.Sprite == null) img.Color = Color.Clear;
    }
}
