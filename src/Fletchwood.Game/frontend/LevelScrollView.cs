using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// Snap scrolling of the level cards: the horizontal scroll view eases to the page's position, and any drag
/// turns exactly one page, the way the pointer went; so does a notch of the mouse wheel, and a card the keys or
/// the pad choose on another page turns to its page.
/// </summary>
public sealed class LevelScrollView : Component, IScrollSnap
{
    public ScrollRect scrollRect = null!;
    public float[] posArry = { 0f };
    public int posLong = 1;
    public float targetPos;
    public bool isDrag;
    public int index;
    public Vector2 startPos;
    public Vector2 endPos;
    public lunPointFrame lunF = null!;

    protected override void Awake()
    {
        scrollRect = GetComponent<ScrollRect>()!;
        scrollRect.BeginDrag.AddListener(OnBeginDrag);
        scrollRect.EndDrag.AddListener(OnEndDrag);
    }

    protected override void Update()
    {
        if (!isDrag)
        {
            float t = MathF.Min(1f, Time.DeltaTime * 10f);
            scrollRect.HorizontalNormalizedPosition = Mathf.Lerp(scrollRect.HorizontalNormalizedPosition, targetPos, t);
        }
    }

    /// <summary>
    /// The snap positions of <paramref name="n"/> pages, the step rounded to hundredths (four pages give
    /// 0, 0.33, 0.66, 0.99).
    /// </summary>
    public void setPos(int n)
    {
        posLong = n;
        posArry = new float[Math.Max(1, n)];
        if (n > 1)
        {
            float step = float.Parse((1f / (n - 1)).ToString("#0.00", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
            for (int i = 0; i < n; i++)
            {
                posArry[i] = step * i;
            }
        }
    }

    /// <summary>Eases to page <paramref name="i"/>.</summary>
    public void freshPos(int i)
    {
        index = Math.Clamp(i, 0, posArry.Length - 1);
        targetPos = posArry[index];
    }

    /// <summary>Turns one page toward the end (+1) or the start (−1), as a drag that way does.</summary>
    public void turnPage(int step)
    {
        index = Math.Clamp(index + step, 0, posArry.Length - 1);
        targetPos = posArry[index];
        lunF.setIndex(index);
    }

    public void StepStops(int stops) => turnPage(stops);

    public void SnapNear(Vector2 normalizedPosition)
    {
        index = NearestIndex(normalizedPosition.X);
        targetPos = posArry[index];
        lunF.setIndex(index);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        isDrag = true;
        startPos = eventData.PressPosition;
        index = NearestIndex(scrollRect.HorizontalNormalizedPosition);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        isDrag = false;
        endPos = eventData.Position;
        turnPage(endPos.X > startPos.X ? -1 : 1);
    }

    // The lowest index wins a tie.
    private int NearestIndex(float position)
    {
        int nearest = 0;
        for (int i = 1; i < posArry.Length; i++)
        {
            if (MathF.Abs(posArry[i] - position) < MathF.Abs(posArry[nearest] - position))
            {
                nearest = i;
            }
        }
        return nearest;
    }
}
