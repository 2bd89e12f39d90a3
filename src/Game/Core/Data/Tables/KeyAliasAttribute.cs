namespace LastBasement.Game.Core.Data.Tables;

/// <summary>
/// A second key that fills a row field, as older tables name it ("skillId" for a survivor's passive skill).
/// When both keys are present, the field's own name wins.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class KeyAliasAttribute : Attribute
{
    public KeyAliasAttribute(string key) => Key = key;

    public string Key { get; }
}
