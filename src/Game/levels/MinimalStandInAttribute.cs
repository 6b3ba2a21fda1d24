/// <summary>Marks a class that is only the least stand-in of a component still to be written.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class MinimalStandInAttribute : Attribute
{
    public static bool IsOn(Type t) => t.IsDefined(typeof(MinimalStandInAttribute), false);
}
