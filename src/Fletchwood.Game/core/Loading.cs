using System.Collections;
using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The loader of "LoadScene": it picks the next scene from the game state (the main menu, or the level's
/// region), loads it in the background with a progress bar and a percentage, and switches to it when it is
/// ready, once the privacy terms have been accepted.
/// </summary>
public sealed class Loading : Component
{
    /// <summary>True once consent is known; until then no load starts.</summary>
    public static bool isAgree;

    public float progressValue;
    public Image? slider;
    public Text? sliderText;
    public string nextSceneName = "";
    public AsyncOperation? async;

    protected override void Start()
    {
        GameManager game = GameManager.Instance;
        if (game.SceneID == 0)
        {
            nextSceneName = SceneNames.Main;
            StartCoroutine(LoadScene());
            return;
        }
        nextSceneName = game.SceneName;
        if (SceneNames.IsPlayableRegion(nextSceneName))
        {
            StartCoroutine(LoadScene());
        }
        else
        {
            Debug.LogWarning($"Loading: no playable scene '{nextSceneName}'; the loading screen stays.");
        }
    }

    private IEnumerator LoadScene()
    {
        while (!isAgree)
        {
            yield return null;
        }
        async = SceneManager.LoadSceneAsync(nextSceneName);
        async.AllowSceneActivation = false;
        while (!async.IsDone)
        {
            progressValue = Mathf.Clamp01(async.Progress / 0.9f);
            slider?.FillAmount = progressValue;
            sliderText?.Content = ((int)(progressValue * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
            if (progressValue >= 1f && isAgree)
            {
                async.AllowSceneActivation = true;
                // A level may have been left while paused.
                Time.TimeScale = 1f;
            }
            yield return null;
        }
    }
}
