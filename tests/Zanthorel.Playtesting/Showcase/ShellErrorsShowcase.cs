using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;
using static Zanthorel.Playtesting.Showcase.ShellShowcaseBuild;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// The start-up error panels on the home planet: a button for each kind of failure opens the panel
/// with its message, code and action, and a fourth shows the small no-network notice.
/// </summary>
[Scene(Name)]
public sealed class ShellErrorsShowcase : SceneBlueprint
{
    public const string Name = "showcase-shell-errors";

    public override void Build(Scene scene)
    {
        var canvas = Stage();
        var buttons = new Node("Failures", canvas);
        UiKitLook.Stretched(buttons);
        var panel = NoInternetPanelLook.Build(canvas);
        panel.OnTryAgainAction = () => panel.ClosePanel(null);
        panel.OnExitAction = () => Log.Info("Showcase: the error panel's exit would quit the app here.");

        void Show(InitPanelErrorType kind, ZanthorelInitialErrorCode code)
        {
            if (!panel.isPanelOpen)
            {
                panel._errorDescription!.Node.SetActive(true);
                panel.SetButtons(kind);
                panel.SetErrorCode((int)code);
                panel.Open();
            }
        }

        PictureButton(buttons, "Server", "icon:satellite-antenna", new Vector2(-360, 110), () => Show(InitPanelErrorType.SERVER, ZanthorelInitialErrorCode.ZANTHOREL_SERVER_DATA));
        PictureButton(buttons, "Time Out", "icon:hourglass-done", new Vector2(-200, 110), () => Show(InitPanelErrorType.TIMEOUT, ZanthorelInitialErrorCode.TIME_OUT));
        PictureButton(buttons, "Old Version", "icon:package", new Vector2(200, 110), () => Show(InitPanelErrorType.OLDVERSION, ZanthorelInitialErrorCode.OLD_VERSION));
        // Made at the first failed check, as the planet menu does, and shown again after that.
        Node? notice = null;
        PictureButton(buttons, "No Network", "icon:no-mobile-phones", new Vector2(360, 110), () =>
        {
            notice ??= NoNetworkPanelLook.Template.Instantiate();
            notice.SetActive(true);
        });
    }
}
