namespace Fletchwood.Engine;

/// <summary>The keys the game and its host look at.</summary>
public enum KeyCode
{
    None = 0,
    Escape,
    Home,
    Space,
    Return,
    Backspace,
    Tab,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    F1,
    F11,
    F12,
    A,
    D,
    S,
    W,
    Alpha0,
    Alpha1,
    Alpha2,
    Alpha3,
    Alpha4,
    Alpha5,
    Alpha6,
    Alpha7,
    Alpha8,
    Alpha9,
}
