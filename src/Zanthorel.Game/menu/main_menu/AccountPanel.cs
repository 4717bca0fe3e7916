using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;

namespace Korvex.Zanthorel.Menu;

/// <summary>
/// The way into the parent area, a state of the main menu: it opens the parental check and, on a
/// right answer, loads the parent scene. A wrong answer leaves it waiting with a new question.
/// </summary>
public sealed class AccountPanel : Singleton<AccountPanel>, IState
{
    /// <summary>The stored first page of the parent area, read when it opens.</summary>
    public const string AwakePanelKey = "ZANTHOREL_AWAKE_PANEL_KEY";

    /// <summary>The close control of the parental check.</summary>
    public ZanthorelButton? questionPanelClose;

    /// <summary>Its target is the parent scene.</summary>
    public LevelSelector? levelSelector;

    public Action<IState>? onCompelete;

    /// <summary>The page the parent area opens on: 0 reports, 1 questionnaire.</summary>
    public static void SetAwakePanel(int page) => Store.SetInt(AwakePanelKey, page);

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        Node.SetActive(true);
        if (VerifyingQuestionPanel.instance is { } check)
        {
            check.onVerified += OnAnswer;
            check.Open();
        }

        this.onCompelete = onCompelete;
    }

    public void OnExit(IState? nextState)
    {
        onCompelete = null;
        Close();
    }

    public void Close()
    {
        onCompelete?.Invoke(this);
        if (VerifyingQuestionPanel.instance is { } check)
        {
            check.onVerified -= OnAnswer;
        }
    }

    /// <summary>Loads the parent scene at once, without the check.</summary>
    public void OpenPanel() => levelSelector?.GoToLevel(useTransition: true);

    protected override void OnCreate()
    {
        base.OnCreate();
        questionPanelClose?.AddClickListener(() =>
        {
            VerifyingQuestionPanel.instance?.Close(null);
            Close();
        });
    }

    private void OnAnswer(bool verified)
    {
        if (!verified || levelSelector is null)
        {
            return;
        }

        // A build without the parent area keeps the menu rather than fading into a scene that is not there.
        if (World.Scenes.Catalog.Find(levelSelector.LevelName) is null)
        {
            Log.Warning($"Menu: the parent area \"{levelSelector.LevelName}\" is not in this build.");
            return;
        }

        levelSelector.GoToLevel(useTransition: true);
    }
}
