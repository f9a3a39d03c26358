namespace Fletchwood.Game;

/// <summary>
/// A component that writes something in the player's language (a label, a picture, a composed line): when the
/// player picks another language, <see cref="translateManager.LanguageChanged"/> has it write that again.
/// </summary>
public interface ILanguageFollower
{
    void FollowLanguage();
}
