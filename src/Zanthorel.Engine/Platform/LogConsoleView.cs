/*
 * Lays out the log console as text rows over a panel on the engine's overlay. LogConsole calls
 * Show when its lines change or Tab is pressed, handing over no lines while folded. Show has
 * Ensure build the nodes if they are not alive, then sizes the panel and fills the rows through
 * Place. Row 0 holds the summary, the rows below it the newest lines.
 */
using System.Numerics;
using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.Platform;

/// <summary>The log console drawn on the overlay: a dark panel in the upper left with the newest lines at its foot.</summary>
internal sealed class LogConsoleView(EngineOverlay overlay)
{
    private const int ShownLines = 12;
    private const float LineHeight = 0.26f;
    private const float FontSize = 0.18f;
    private const float Margin = 0.15f;

    private static readonly Color InfoColor = Color.Hex("#FFF8EC");
    private static readonly Color WarningColor = Color.Hex("#FFD23F");
    private static readonly Color ErrorColor = Color.Hex("#FF6B6B");

    private readonly TextLabel[] rows = new TextLabel[ShownLines + 1];
    private Node? node;
    private OverlayPanel? panel;

    public void Show(IReadOnlyList<ConsoleLine> lines, string summary)
    {
        Ensure();
        var view = overlay.View;
        var shown = Math.Min(lines.Count, ShownLines);
        // One row more than the lines, for the summary: 12 lines give 13 * 0.26 + 0.3 = 3.68
        // units, none give 0.56.
        var height = (shown + 1) * LineHeight + (2 * Margin);
        var width = view.Width * 0.6f;
        node!.LocalPosition = new Vector3((-view.Width / 2f) + Margin, (view.Height / 2f) - Margin, 0);
        panel!.Box = new Rect(0, -height, width, height);
        Place(0, summary, InfoColor);
        // Visits the unused rows too, so text from a longer list is blanked when the console
        // folds.
        for (var i = 0; i < ShownLines; i++)
        {
            // Counts from the end of the list: of 200 lines, row 1 gets index 188 and row 12 index
            // 199.
            var line = i < shown ? lines[lines.Count - shown + i] : default;
            Place(i + 1, i < shown ? line.Text : "", ColorOf(line.Level));
        }
    }

    private void Place(int row, string text, Color color)
    {
        var label = rows[row];
        label.Text = text;
        label.Color = color;
        label.Node.LocalPosition = new Vector3(Margin, -Margin - ((row + 0.7f) * LineHeight), 0);
    }

    private static Color ColorOf(LogLevel level) => level switch
    {
        LogLevel.Error => ErrorColor,
        LogLevel.Warning => WarningColor,
        _ => InfoColor,
    };

    private void Ensure()
    {
        // Must run before the fields are used; a dead node means panel and rows are built anew.
        if (node.IsAlive())
        {
            return;
        }

        node = overlay.NewNode("Log Console");
        panel = node.Add<OverlayPanel>(p =>
        {
            p.Fill = Color.Hex("#0E0B2A").WithAlpha(0.8f);
            p.CornerRadius = 0.1f;
        });
        for (var i = 0; i < rows.Length; i++)
        {
            var row = new Node($"Line {i}", node) { Layer = EngineOverlay.Layer };
            rows[i] = row.Add<TextLabel>(l =>
            {
                l.FontSize = FontSize;
                l.Weight = FontWeight.Regular;
                l.Alignment = TextAlignment.Left;
                l.ForceLeftToRight = true;
                l.PersianDigits = false;
                l.SortingOrder = 1;
            });
        }
    }
}
