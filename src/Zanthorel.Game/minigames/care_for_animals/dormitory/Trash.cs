using Zanthorel.Engine;

/// <summary>Marks a piece of rubbish on the dormitory's floor.</summary>
public sealed class Trash : Component;
