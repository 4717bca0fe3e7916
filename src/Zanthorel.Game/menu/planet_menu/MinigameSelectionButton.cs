using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

namespace Korvex.Zanthorel.Menu;

/// <summary>
/// One planet of the planet menu: its button and the minigame it stands for. A tap on the planet
/// raises <see cref="onClick"/> with the planet itself.
/// </summary>
public sealed class MinigameSelectionButton : Component
{
    private ZanthorelButton? button;

    public MinigameData? data { get; set; }

    public ZanthorelButton? Button => button;

    public event Action<MinigameSelectionButton>? onClick;

    /// <summary>Keeps the description and the button, and listens to the button's clicks.</summary>
    public void SetData(MinigameData? data, ZanthorelButton button)
    {
        this.data = data;
        this.button = button;
        button.AddClickListener(OnButtonClick);
    }

    /// <summary>A short bounce of the planet.</summary>
    public void PlayClickAnimation()
    {
        Tweening.KillTarget(Node);
        Node.LocalScale = Vector3.One;
        Node.PunchScale(new Vector3(0.1f), 0.7f, vibrato: 3, elasticity: 1);
    }

    private void OnButtonClick()
    {
        PlayClickAnimation();
        onClick?.Invoke(this);
    }
}
