namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>One tape for the pad: it jumps in beside its blinking place and sticks when it is let go there.</summary>
public sealed class BandageTape : BandagePiece
{
    protected override void OnStart() => IntroAnimation();

    /// <summary>Comes from the side to where it was made.</summary>
    public void IntroAnimation() => DeerTool.Enter(Node, null);
}
