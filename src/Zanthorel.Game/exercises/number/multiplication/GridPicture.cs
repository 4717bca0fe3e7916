using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Game_4_24;

/// <summary>
/// One picture of the grid: a button with the round's picture on it, and a small badge in its corner
/// that pops up with the number the picture was counted as.
/// </summary>
public sealed class GridPicture : Component
{
    public ZanthorelButton button = null!;

    public UiImage image = null!;

    public Node badge = null!;

    public TextLabel number = null!;

    /// <summary>The number this picture was counted as; 0 while it is not counted.</summary>
    public int Count { get; private set; }

    private string BadgeTweenId => $"grid badge {Node.Id}";

    /// <summary>Shows <paramref name="count"/> on the badge, popping it up.</summary>
    public void ShowCount(int count)
    {
        Count = count;
        number.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        badge.SetActive(true);
        badge.LocalScale = System.Numerics.Vector3.Zero;
        badge.ScaleTo(1f, 0.25f).Ease(Ease.OutBack).Id(BadgeTweenId);
    }

    /// <summary>Forgets the count and hides the badge.</summary>
    public void ClearCount()
    {
        Count = 0;
        Tweening.Kill(BadgeTweenId);
        number.Text = "";
        badge.SetActive(false);
    }
}
