using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>One row of the exercise controller panel: the exercise's title, the parent's on/off switch, a play button and the ability's icon.</summary>
public sealed class CTE_GameController_UI : Component
{
    public TextLabel gameNameText = null!;
    public ZanthorelButton playButton = null!;
    public SwitchToggle activeToggle = null!;
    public UiImage categoryIcon = null!;

    /// <summary>One picture per ability, from the first to the last after none.</summary>
    public Sprite?[] categorySprites = [];

    /// <summary>Shows <paramref name="game"/>, then hands the switch's changes and the play button's clicks to the handlers given.</summary>
    public void Init(Game game, Action<SwitchToggle>? onSwitch, Action? onPlay)
    {
        gameNameText.Text = Title(game);

        // The handler is attached only after this, so showing the stored state stores nothing.
        if (!Utils.GetCTEStateByParent(game))
        {
            activeToggle.Node.SetActive(true);
            activeToggle.IsOn = false;
        }

        activeToggle.Node.SetActive(true);
        if (onSwitch is not null)
        {
            activeToggle.onValueChanged += onSwitch;
        }

        ShowAbility(game.cognitiveAbility);
        if (onPlay is not null)
        {
            playButton.onClick += onPlay;
        }
    }

    public static string Title(Game game) =>
        "تمرین شماره " + game.exerciseNumber.ToString(System.Globalization.CultureInfo.InvariantCulture) + " دسته " + Utils.GetCognitiveAbilityLabel(game.cognitiveAbility);

    private void ShowAbility(CognitiveAbility ability)
    {
        var index = (int)ability - 1;
        if (ability != CognitiveAbility.NONE && index < categorySprites.Length)
        {
            categoryIcon.Sprite = categorySprites[index];
        }
    }
}
