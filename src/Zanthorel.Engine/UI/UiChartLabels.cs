using System.Numerics;
using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.UI;

/// <summary>
/// The text of a chart: labels on nodes below the chart's, made as needed and kept in the chart's
/// list (so a copied chart keeps its own), and placing the same labels again costs nothing. Each
/// pass places what it needs and hides the rest.
/// </summary>
internal sealed class UiChartLabels(Component owner, List<TextLabel> labels)
{
    private int used;

    /// <summary>The labels placed in the last pass, in the order they were placed.</summary>
    public int Count => used;

    public TextLabel this[int index] => labels[index];

    public void Begin() => used = 0;

    /// <summary>Places a label in a box centred at <paramref name="center"/> of the chart's units, y up.</summary>
    public TextLabel Place(string text, Vector2 center, Vector2 box, float size, Color color, TextAlignment alignment, bool bold, bool persianDigits)
    {
        var label = Next();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Weight = bold ? FontWeight.Bold : FontWeight.Regular;
        label.PersianDigits = persianDigits;
        label.Width = box.X;
        label.Height = box.Y;
        label.BoxCenter = center;
        if (!label.Node.ActiveSelf)
        {
            label.Node.SetActive(true);
        }

        return label;
    }

    /// <summary>Hides the labels this pass did not place.</summary>
    public void End()
    {
        for (var i = used; i < labels.Count; i++)
        {
            if (labels[i].Node.ActiveSelf)
            {
                labels[i].Node.SetActive(false);
            }
        }
    }

    private TextLabel Next()
    {
        if (used == labels.Count || !labels[used].IsAlive())
        {
            var node = new Node($"Label {used}", owner.Node) { Layer = owner.Node.Layer };
            var label = node.Add(new TextLabel { AutoSize = true, VerticalAlignment = TextVerticalAlignment.Middle });
            if (used == labels.Count)
            {
                labels.Add(label);
            }
            else
            {
                labels[used] = label;
            }
        }

        return labels[used++];
    }
}
