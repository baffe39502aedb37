using System.Numerics;

namespace NetCafe.Platform;

/// <summary>
/// Calls its handlers when clicked. Handlers bound by a scene file stay when the game removes the
/// handlers it added at run time.
/// <para>
/// It answers the pointer by itself, so every button looks the same way without the game's help: under the
/// pointer its image is brightened by a veil of its own shape; held down it shrinks a little; switched off,
/// or marked <see cref="LooksDisabled"/>, its image is dimmed. What it looked like at rest is put back as
/// soon as nothing of that applies. The looks are made of the image's colour, the object's scale (about its
/// centre) and a veil child, so any renderer draws them. A button that is a plain colour rectangle (a backdrop that closes a panel when
/// clicked beside it) is no control to the eye: it neither veils nor shrinks, and gets no hand.
/// </para>
/// </summary>
internal sealed class Button : Component, IPointerClickHandler, IPointerHoverHandler, IPointerPressHandler
{
    /// <summary>How much a held button shrinks.</summary>
    public const float PressedScale = 0.94f;

    /// <summary>The veil's opacity under the pointer.</summary>
    public const float HoverVeilAlpha = 0.3f;

    /// <summary>
    /// What an unavailable button's image colour is multiplied by: a tint cannot take the colour out of a
    /// sprite, so it is darkened a little and mostly faded into what lies behind.
    /// </summary>
    public static readonly Color DisabledTint = new(0.8f, 0.8f, 0.8f, 0.45f);

    private readonly List<SceneBinding> _bound = [];
    // Room for the one handler nearly every button gets, made with the button: a pooled copy's first handler
    // (a piece of trash falling in the middle of play) then costs nothing.
    private readonly List<Action> _runtime = new(1);
    private bool _interactable = true;
    private bool _looksDisabled;
    private bool _hovered;
    private bool _held;
    private ButtonLook _look;
    private Color _restColor;
    private Vector2 _restScale;
    private Vector2 _pressShift;
    private HoverVeil? _veil;

    /// <summary>When off, clicks do nothing and the button looks unavailable.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            ShowLook();
        }
    }

    /// <summary>
    /// Looks unavailable but still takes clicks: the game decides what such a click does (nothing, or a
    /// refusal), as when the money is short.
    /// </summary>
    public bool LooksDisabled
    {
        get => _looksDisabled;
        set
        {
            if (_looksDisabled == value)
                return;
            _looksDisabled = value;
            ShowLook();
        }
    }

    /// <summary>Neither switched off nor shown as unavailable.</summary>
    public bool LooksClickable => _interactable && !_looksDisabled;

    /// <summary>Drawn with a sprite, as controls are; backdrops are plain colour.</summary>
    public bool IsDrawnControl => SceneObject.GetComponent<Image>()?.Sprite is not null;

    /// <summary>The look shown now.</summary>
    public ButtonLook Look => _look;

    public int RuntimeHandlerCount => _runtime.Count;

    public void AddListener(Action handler) => _runtime.Add(handler);

    public void RemoveRuntimeListeners() => _runtime.Clear();

    internal void Bind(SceneBinding binding) => _bound.Add(binding);

    internal IReadOnlyList<SceneBinding> Bindings => _bound;

    /// <summary>What a click does: every bound handler, then every run-time one, in the order added.</summary>
    public void Invoke()
    {
        AudioMixer audio = SceneObject.Engine.Audio;
        audio.Play(LooksClickable ? audio.ClickSound : audio.RefusedSound);
        if (!Interactable)
            return;
        foreach (SceneBinding b in _bound.ToArray())
            b.Invoke(this);
        foreach (Action a in _runtime.ToArray())
            a();
    }

    protected internal override void OnCreate()
    {
        // A copy of a live button may have brought a shown veil along; a fresh button starts at rest.
        for (int i = 0; i < SceneObject.ChildCount; i++)
        {
            if (SceneObject.GetChild(i).GetComponent<HoverVeil>() is { } veil)
            {
                _veil = veil;
                veil.SceneObject.SetActive(false);
            }
        }
        ShowLook();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => Invoke();

    void IPointerHoverHandler.OnPointerEnter(PointerEventData e)
    {
        _hovered = true;
        ShowLook();
    }

    void IPointerHoverHandler.OnPointerExit(PointerEventData e)
    {
        _hovered = false;
        ShowLook();
    }

    void IPointerPressHandler.OnPointerDown(PointerEventData e)
    {
        _held = true;
        ShowLook();
    }

    void IPointerPressHandler.OnPointerUp(PointerEventData e)
    {
        _held = false;
        ShowLook();
    }

    private ButtonLook Wanted =>
        !LooksClickable ? ButtonLook.Disabled
        : !IsDrawnControl ? ButtonLook.Normal
        : _held ? ButtonLook.Pressed
        : _hovered ? ButtonLook.Hovered
        : ButtonLook.Normal;

    private void ShowLook()
    {
        // A template's button is never shown; its copies show their own look once created.
        if (SceneObject is null || !Created)
            return;
        ButtonLook wanted = Wanted;
        if (wanted == _look)
            return;
        Image? image = SceneObject.GetComponent<Image>();
        if (_look == ButtonLook.Normal)
        {
            _restColor = image?.Color ?? Color.White;
            _restScale = Transform.LocalScale;
        }
        _look = wanted;
        if (image is not null)
            image.Color = wanted == ButtonLook.Disabled ? Multiply(_restColor, DisabledTint) : _restColor;
        Transform.LocalScale = wanted == ButtonLook.Pressed ? _restScale * PressedScale : _restScale;
        // Shrinking about the pivot would slide a corner-pivoted button aside; it shrinks about its centre.
        Transform.AnchoredPosition -= _pressShift;
        _pressShift = wanted == ButtonLook.Pressed
            ? (1f - PressedScale) * (new Vector2(0.5f, 0.5f) - Transform.Pivot) * Transform.LocalRect.Size * _restScale
            : Vector2.Zero;
        Transform.AnchoredPosition += _pressShift;
        bool veiled = wanted is ButtonLook.Hovered or ButtonLook.Pressed;
        if (veiled && image is not null)
            _veil ??= HoverVeil.Make(SceneObject, image);
        _veil?.SceneObject.SetActive(veiled);
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    internal override Component CloneSettings()
    {
        // The copied image and transform carry this button's look; the copy knows what lies under it.
        var copy = new Button
        {
            _interactable = _interactable,
            _looksDisabled = _looksDisabled,
            _look = _look,
            _restColor = _restColor,
            _restScale = _restScale,
            _pressShift = _pressShift,
        };
        copy._bound.AddRange(_bound);
        return copy;
    }

    // The hover veil, a child the template lacks, is dropped by the pool with the rest of what was added.
    internal override bool ResetFrom(Component source)
    {
        var from = (Button)source;
        _interactable = from._interactable;
        _looksDisabled = from._looksDisabled;
        _hovered = from._hovered;
        _held = from._held;
        _look = from._look;
        _restColor = from._restColor;
        _restScale = from._restScale;
        _pressShift = from._pressShift;
        _veil = null;
        _bound.Clear();
        _bound.AddRange(from._bound);
        _runtime.Clear();
        return true;
    }
}
