namespace Fletchwood.Bench;

/// <summary>The primary button at the screen's centre, pressed, released or tapped by a scenario.</summary>
internal sealed class ScriptedPointer
{
    private bool? _next;
    private bool _tap;

    public void Press() => _next = true;

    public void Release() => _next = false;

    public void Tap() => _tap = true;

    /// <summary>The frame's input: the pointer at the centre, and whatever was asked since the last frame.</summary>
    public void Apply(InputState state)
    {
        state.SetPointer(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        if (_tap)
        {
            state.SetButton(0, true);
            state.SetButton(0, false);
            _tap = false;
        }
        if (_next is bool pressed)
        {
            state.SetButton(0, pressed);
            _next = null;
        }
    }
}
