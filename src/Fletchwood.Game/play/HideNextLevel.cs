namespace Fletchwood.Game;

/// <summary>Hides its object in the timed challenges, which have no next level.</summary>
public sealed class HideNextLevel : Component
{
    protected override void Awake()
    {
        if (GameManager.Instance.LevelType is 4 or 5)
        {
            GameObject.SetActive(false);
        }
    }
}
