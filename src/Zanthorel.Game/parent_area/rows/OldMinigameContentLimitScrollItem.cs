/// <summary>The older panel's downloaded-content row, with its fixed Persian toasts.</summary>
public sealed class OldMinigameContentLimitScrollItem : ContentRemovalRow
{
    public const string RemovedToast = "بازی با موفقیت از حافظه گوشی پاک شد.";
    public const string NotRemovedToast = "خطا در حذف بازی از حافظه گوشی!";

    protected override string RemovedText => RemovedToast;

    protected override string NotRemovedText => NotRemovedToast;
}
