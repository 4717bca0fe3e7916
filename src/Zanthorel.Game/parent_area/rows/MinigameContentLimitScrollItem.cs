using Zanthorel.Engine.Localization;

/// <summary>A downloaded-content row whose toasts follow the language.</summary>
public sealed class MinigameContentLimitScrollItem : ContentRemovalRow
{
    protected override string RemovedText => Terms.Translate("RemoveMinigameSuccessfulToastMessage");

    protected override string NotRemovedText => Terms.Translate("RemoveMinigameFailedToastMessage");
}
