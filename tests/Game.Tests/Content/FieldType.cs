namespace LastBasement.Game.Tests.Content;

/// <summary>The JSON value kinds that table fields take.</summary>
internal enum FieldType
{
    Int,
    Float,
    Bool,
    Text,
}
