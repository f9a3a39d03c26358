namespace Fletchwood.Engine;

/// <summary>
/// A widget that calls <see cref="OnClick"/> when it is clicked (pressed and released over it) while it is
/// interactable, and looks normal, highlighted (pointer over it), pressed or disabled, by tinting its target
/// graphic or by swapping its target image's sprite. A button is not interactable when its own flag is off or
/// a group fader above it is not interactable.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _pressed;
    private bool _hovered;
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _tintTime = 1f;

    public UIEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The button that leaves its screen or closes its pop-up: the back key presses the top-most one.</summary>
    public bool IsCancel { get; set; }

    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;

    /// <summary>The graphic that shows the state; the image on the same object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ButtonColors Colors { get; set; } = ButtonColors.Default;

    public ButtonSprites Sprites { get; set; }

    /// <summary>Interactable itself and under every group fader above it.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>The look the button is in now.</summary>
    public ButtonState State =>
        !IsInteractable() ? ButtonState.Disabled
        : _pressed && _hovered ? ButtonState.Pressed
        : _hovered ? ButtonState.Highlighted
        : ButtonState.Normal;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button == 0)
        {
            _pressed = true;
        }
    }

    public void OnPointerUp(PointerEventData eventData) => _pressed = false;

    public void OnPointerEnter(PointerEventData eventData) => _hovered = true;

    public void OnPointerExit(PointerEventData eventData) => _hovered = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Image>();

    protected internal override void OnEnable() => ShowState(instant: true);

    protected internal override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        if (TargetGraphic is { } graphic)
        {
            graphic.TintColor = Color.White;
            if (graphic is Image image && Transition == ButtonTransition.SpriteSwap)
            {
                image.OverrideSprite = null;
            }
        }
    }

    protected internal override void Update() => ShowState(instant: false);

    private void ShowState(bool instant)
    {
        Graphic? graphic = TargetGraphic;
        if (graphic is null)
        {
            return;
        }
        ButtonState state = State;
        switch (Transition)
        {
            case ButtonTransition.ColorTint:
                FadeTint(graphic, state switch
                {
                    ButtonState.Disabled => Colors.Disabled,
                    ButtonState.Pressed => Colors.Pressed,
                    ButtonState.Highlighted => Colors.Highlighted,
                    _ => Colors.Normal,
                }, instant);
                break;
            case ButtonTransition.SpriteSwap when graphic is Image image:
                image.OverrideSprite = state switch
                {
                    ButtonState.Disabled => Sprites.Disabled,
                    ButtonState.Pressed => Sprites.Pressed,
                    ButtonState.Highlighted => Sprites.Highlighted,
                    _ => null,
                };
                break;
        }
    }

    private void FadeTint(Graphic graphic, Color target, bool instant)
    {
        if (target != _tintTo)
        {
            _tintFrom = graphic.TintColor;
            _tintTo = target;
            _tintTime = 0f;
        }
        float duration = Colors.FadeDuration;
        _tintTime = instant || duration <= 0f ? 1f : Mathf.Clamp01(_tintTime + Time.UnscaledDeltaTime / duration);
        graphic.TintColor = Color.Lerp(_tintFrom, _tintTo, _tintTime);
    }
}
