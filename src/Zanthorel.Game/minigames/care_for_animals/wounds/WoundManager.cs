using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>Takes the wounds in turn, sliding the close look of the deer so that the one being treated is in view.</summary>
public sealed class WoundManager : Singleton<WoundManager>
{
    public List<Wound> wounds = [];
    public SpriteRenderer? sadDeer;
    public int woundIndex = -1;

    /// <summary>The next wound's turn; after the last one the wound step ends.</summary>
    public void EnableNextWound()
    {
        if (woundIndex + 1 >= wounds.Count)
        {
            TherapyManager.instance?.currentState?.OnExit(null);
            Enabled = false;
            return;
        }

        woundIndex++;
        var wound = wounds[woundIndex];
        wound.WoundTurn();
        sadDeer?.Node.LocalMoveTo(wound.woundLocation, 1);
    }

    /// <summary>The used cotton is gone: the pad's place on the wound shows.</summary>
    public void OnWoundCleaned()
    {
        if (woundIndex >= 0 && woundIndex < wounds.Count)
        {
            wounds[woundIndex].bandageHolder?.Node.SetActive(true);
        }
    }
}
