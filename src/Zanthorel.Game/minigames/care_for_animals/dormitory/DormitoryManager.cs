/// <summary>
/// The step machine of the dormitory: the cleaning steps one after another in the order the scene
/// lists them, the decoration last, whose exit stores the clean room and leaves the scene.
/// </summary>
public sealed class DormitoryManager : StepMachine<DormitoryManager>;
