namespace Whiskball.Engine;

/// <summary>Names one started routine; the default handle names none.</summary>
public readonly record struct RoutineHandle(long Id)
{
    public bool IsValid => Id != 0;
}
