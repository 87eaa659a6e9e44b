namespace Swish.Engine;

/// <summary>Marks a field as runtime state: a copy of a template starts with the value its constructor gives.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
