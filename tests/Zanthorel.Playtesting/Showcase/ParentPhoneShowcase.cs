using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// The phone panel on a parents' page: a button opens it, a line tells the stored number and how the
/// last opening ended, and a workbench control under the card takes a correct number to the code page.
/// </summary>
[Scene(Name)]
public sealed class ParentPhoneShowcase : SceneBlueprint
{
    public const string Name = "showcase-parent-phone";

    public override void Build(Scene scene)
    {
        var (canvas, column, _) = ParentShowcaseStage.Build("ParentPhone.BenchTitle");
        new Node(nameof(SMSManager)).Add(new SMSManager());
        var area = ParentLook.Card(column, "Phone", "ParentPhone.BenchTitle", 330);
        var line = new Node("Stored", area);
        line.Add(new UiRect { AnchorMin = new Vector2(0, 0.6f), AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        var stored = ParentLook.Text(line, 28, ParentLook.Soft, weight: FontWeight.Regular);
        var open = ParentLook.Pill(area, "Register", new Vector2(460, 92), ParentLook.Teal, "ParentPhone.Open");
        open.Node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -50);
        var panel = PhoneLook.Build(canvas);
        var test = ParentLook.Pill(panel.Node, "Code Page Control", new Vector2(300, 56), ParentLook.Purple, "ParentPhone.CodePage", 22);
        var rect = test.Node.GetComponent<UiRect>()!;
        rect.Anchor = new Vector2(0.5f, 0);
        rect.AnchoredPosition = new Vector2(0, 34);
        test.AddClickListener(panel.AcceptPhoneNumberForTest);
        canvas.Add(new Bench { panel = panel, stored = stored, open = open });
    }

    /// <summary>Opens the panel and writes down how each opening ended.</summary>
    internal sealed class Bench : Component
    {
        public SMSPanelManager? panel;
        public TextLabel? stored;
        public ZanthorelButton? open;

        public string Outcome { get; private set; } = "";

        protected internal override void OnStart()
        {
            panel!.OnProcessCompleted = () => Show("completed");
            panel.OnProcessCancelled = () => Show("cancelled");
            open!.AddClickListener(() => panel.IntroAnimation(true, false));
            Show("");
        }

        private void Show(string outcome)
        {
            Outcome = outcome;
            SMSPanelManager.GetUserPhoneNumber(out var number);
            stored!.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Zanthorel.Engine.Localization.Terms.Translate("ParentPhone.Stored"), number.Length > 0 ? number : "—");
        }
    }
}
