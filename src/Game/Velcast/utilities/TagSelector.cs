namespace Velcast.Utilities;

/// <summary>Marks a text field as holding a tag. Nothing reads it at run time; it documents the field's meaning.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TagSelector : Attribute
{
    public bool UseDefaultTagFieldDrawer;
}
