namespace Fletchwood.Game;

/// <summary>One action on one device: the inputs that do it (any of them) and what the controls page calls it.</summary>
public sealed record ControlBinding(ControlAction Action, InputDevice Device, ControlInput[] Inputs, string English, string Chinese)
{
    public string Label(bool english) => english ? English : Chinese;
}
