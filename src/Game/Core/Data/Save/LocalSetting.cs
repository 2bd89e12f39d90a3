/*
 * Holds the player's volumes and language in one record, filled either by LoadData from the file
 * or by Initialize with defaults. Until one of them has run, setting is null and SaveData returns
 * false.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>The device settings ("/LocalSettingData.json"): volumes and language.</summary>
public sealed class LocalSetting : Local<LocalSetting>
{
    public const string DefaultLanguage = "English";

    public LocalSettingData? setting;

    public override bool SaveData(string path) => setting is not null && Save(setting, path);

    public override void LoadData(string path)
    {
        // Null means that neither the file nor its backup gave a record.
        var record = Load<LocalSettingData>(path);
        if (record is null)
        {
            Log.Info("Initialize local setting!");
            Initialize();
            return;
        }
        setting = record;
        var languages = CoreHooks.Localization.Languages;
        // Only the language is replaced; a file holding just the two volumes keeps them and gets
        // English.
        if (setting.language is null || !languages.Contains(setting.language))
        {
            // A hand-edited or stale name must never reach the localisation package.
            Log.Warning("Unknown language \"{0}\" in the settings; using {1}", setting.language, DefaultLanguage);
            setting.language = DefaultLanguage;
        }
    }

    public void Initialize()
    {
        // Set first, because the record below reads its language back from here.
        CoreHooks.Localization.CurrentLanguage = DefaultLanguage;
        setting = new LocalSettingData
        {
            musicVolumn = 1f,
            soundVolumn = 1f,
            language = CoreHooks.Localization.CurrentLanguage,
        };
    }
}
