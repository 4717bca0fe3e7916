/// <summary>
/// The step machine of a therapy scene: runs its steps one after another in the order the scene lists
/// them; the last one, the examination, leads out of the scene.
/// </summary>
public sealed class TherapyManager : StepMachine<TherapyManager>;
