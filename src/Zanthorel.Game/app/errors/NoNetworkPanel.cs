using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.UI;

/// <summary>A small notice that the network is missing; the planet menu shows it and a tap anywhere closes it.</summary>
public sealed class NoNetworkPanel : Singleton<NoNetworkPanel>
{
    public UiButton? closeBtn;

    /// <summary>Covers the screen behind the notice.</summary>
    public UiButton? touchBlocker;

    public void Close() => Node.SetActive(false);

    protected override void OnStart()
    {
        if (closeBtn is not null)
        {
            closeBtn.Clicked += Tapped;
        }

        if (touchBlocker is not null)
        {
            touchBlocker.Clicked += Tapped;
        }
    }

    private void Tapped()
    {
        ShellSounds.Click();
        Close();
    }
}
