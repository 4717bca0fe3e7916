using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.UI;

/// <summary>The gear over a blocked page while a setting is stored; it ends with a check mark or a cross.</summary>
public sealed class ParentPanelLoading : Component
{
    public GearLoading? loading;
    public UiImage? background;
    public bool closeAnimation;
    public Action<bool>? loadingEndAction;

    public void StartLoading()
    {
        closeAnimation = false;
        background!.Node.SetActive(true);
        loading!.Node.SetActive(true);
        loadingEndAction = loading.StartAnimationStepByStep(_ => closeAnimation = true);
    }

    public void CloseLoading(bool isSuccess) => StartRoutine(Closing(isSuccess));

    private IEnumerator Closing(bool isSuccess)
    {
        loadingEndAction?.Invoke(isSuccess);
        yield return Wait.Until(() => closeAnimation);
        loadingEndAction = null;
        background!.Node.SetActive(false);
    }
}
