using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

namespace Zanthorel.Game.Kit;

public sealed partial class Stage
{
    /// <summary>
    /// A cream panel with <paramref name="count"/> big choice buttons side by side, its middle at
    /// <paramref name="at"/> (interface units from the middle of the view). The buttons look and answer
    /// a tap as those of <see cref="AnswerColumn"/>; the panel stays where it is put.
    /// </summary>
    public AnswerRow AnswerRow(int count, Vector2 at)
    {
        var width = (count * ChoiceWidth) + ((count - 1) * ChoiceGap) + (2 * PanelPadding);
        var height = ChoiceHeight + (2 * PanelPadding) + 8;
        var node = new Node("Answer row", Interface);
        node.Add(new UiRect { SizeDelta = new Vector2(width, height), AnchoredPosition = at });
        node.Add(new UiImage { Sprite = KitPicture("panel", new SpriteBorder(48, 60, 48, 48)), Kind = UiImageKind.Sliced });
        var left = -(width / 2) + PanelPadding + (ChoiceWidth / 2);
        var buttons = new List<ZanthorelButton>();
        for (var i = 0; i < count; i++)
        {
            var button = ChoiceButton(node, ChoiceColours[i % ChoiceColours.Length], 4);
            button.Node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(left + (i * (ChoiceWidth + ChoiceGap)), 4);
            buttons.Add(button);
        }

        return new AnswerRow(node, buttons);
    }
}
