using Zanthorel.Engine;
using Zanthorel.Engine.Input;

/// <summary>The part of a book that takes a press and tells the shelf which place it stands on.</summary>
public sealed class BookManager : Component
{
    public BookShelfGameManager? gameManager;

    public int index;

    public int getIndex() => index;

    public void setIndex(int value) => index = value;

    protected override void OnStart() => gameManager ??= World.FindNode("GameManager")?.GetComponent<BookShelfGameManager>();

    protected override void OnPointerPress(PointerInfo pointer) => gameManager?.checkAnswer(index);
}
