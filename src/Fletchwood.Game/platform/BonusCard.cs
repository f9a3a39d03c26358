using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// What the desktop host shows on screen, over every scene: the banner strip at the bottom, the rewarded
/// video placeholder (full screen, a visible countdown, and a close button that ends it early with no
/// reward) and the closable interstitial. It follows the host's state every frame.
/// </summary>
public sealed class DesktopHostView : Component
{
    /// <summary>Draws above every game canvas.</summary>
    public const int SortOrder = 1000;

    public const float BannerHeight = 120f;

    public DesktopHost host = null!;
    public GameObject banner = null!;
    public GameObject video = null!;
    public Text videoCountdown = null!;
    public Image videoBar = null!;
    public GameObject interstitial = null!;

    /// <summary>Builds the overlay canvas for a host; it survives scene loads with it.</summary>
    public static DesktopHostView Create(DesktopHost host)
    {
        Canvas canvas = UIKit.CreateCanvas("DesktopHostView", SortOrder);
        DontDestroyOnLoad(canvas.GameObject);
        DesktopHostView view = canvas.GameObject.AddComponent<DesktopHostView>();
        view.host = host;
        view.Build(canvas.Transform);
        return view;
    }

    private static bool English => !GameManager.Instance || GameManager.Instance.isEnglish;

    private void Build(Transform root)
    {
        UISprites sprites = UISprites.Instance;

        Image strip = UIKit.Picture(root, "Banner", sprites.White, new Vector2(0f, BannerHeight / 2f), new Vector2(0f, BannerHeight), new Vector2(0.5f, 0f));
        strip.PreserveAspect = false;
        strip.RectTransform.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        strip.RectTransform.Pivot = new Vector2(0.5f, 0f);
        strip.RectTransform.SizeDelta = new Vector2(0f, BannerHeight);
        strip.RectTransform.AnchoredPosition = Vector2.Zero;
        strip.Color = Palette.Night.WithAlpha(0.92f);
        strip.RaycastTarget = false;
        Text stripText = UIKit.Label(strip.Transform, "Label", "", TypeScale.Label, Palette.StoneLight, Vector2.Zero, new Vector2(1400f, BannerHeight - 20f));
        stripText.Content = English ? "Advertisement · banner placeholder" : "广告 · 横幅占位";
        banner = strip.GameObject;

        video = FullScreen(root, "RewardedVideo", 0.96f);
        Image frame = UIKit.Panel(video.Transform, "Frame", Vector2.Zero, new Vector2(900f, 520f), dark: true);
        UIKit.Picture(frame.Transform, "Icon", sprites.Video, new Vector2(0f, 120f), new Vector2(150f));
        UIKit.Label(frame.Transform, "Title", English ? "Rewarded video" : "奖励视频", TypeScale.Heading, Palette.TextLight, new Vector2(0f, 10f), new Vector2(800f, 70f), outline: true);
        videoCountdown = UIKit.Label(frame.Transform, "Countdown", "", TypeScale.Body, Palette.GoldLight, new Vector2(0f, -70f), new Vector2(800f, 56f), outline: true);
        videoBar = UIKit.ProgressBar(frame.Transform, "Progress", new Vector2(0f, -160f), new Vector2(640f, 44f), Palette.Gold, 0f);
        Button closeVideo = UIKit.IconButton(video.Transform, "CloseVideo", sprites.Close, ButtonStyle.Orange, new Vector2(-90f, -90f), 100f, new Vector2(1f, 1f));
        closeVideo.OnClick.AddListener(() => host.CloseVideo());

        interstitial = FullScreen(root, "Interstitial", 0.85f);
        Image card = UIKit.Panel(interstitial.Transform, "Card", Vector2.Zero, new Vector2(820f, 460f));
        UIKit.Label(card.Transform, "Title", English ? "Advertisement" : "广告", TypeScale.Title, Palette.Ink, new Vector2(0f, 90f), new Vector2(700f, 80f));
        UIKit.Label(card.Transform, "Body", English ? "Interstitial placeholder" : "插页广告占位", TypeScale.Body, Palette.InkSoft, new Vector2(0f, 0f), new Vector2(700f, 60f));
        Button closeAd = UIKit.TextButton(card.Transform, "CloseInterstitial", English ? "Close" : "关闭", ButtonStyle.Blue, new Vector2(0f, -120f), new Vector2(300f, 100f));
        closeAd.OnClick.AddListener(() => host.CloseInterstitial());

        Refresh();
    }

    private static GameObject FullScreen(Transform root, string name, float dim)
    {
        Image shade = UIKit.Picture(root, name, UISprites.Instance.White, Vector2.Zero, Vector2.Zero);
        shade.PreserveAspect = false;
        shade.RectTransform.Stretch();
        shade.Color = Palette.Night.WithAlpha(dim);
        return shade.GameObject;
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (!host)
        {
            return;
        }
        banner.SetActive(host.BannerShown && !host.VideoPlaying && !host.InterstitialOpen);
        video.SetActive(host.VideoPlaying);
        if (host.VideoPlaying)
        {
            int seconds = (int)MathF.Ceiling(host.VideoSecondsLeft);
            string n = seconds.ToString(CultureInfo.InvariantCulture);
            videoCountdown.Content = English ? $"Reward in {n} s" : $"{n} 秒后获得奖励";
            videoBar.FillAmount = 1f - host.VideoSecondsLeft / DesktopHost.VideoLength;
        }
        interstitial.SetActive(host.InterstitialOpen && !host.VideoPlaying);
    }
}
