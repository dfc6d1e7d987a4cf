namespace Brookmere.Duoset.UI;

/// <summary>An on/off choice per card set, stored as 1 or 0; off while nothing is stored.</summary>
public sealed class CardSetDependentBoolSaver : CardSetDependentSaver<bool>
{
    public override void Save(bool value) => Preferences.SetInt(SaveKey, value ? 1 : 0);

    public override bool GetSavedValue() => Preferences.GetInt(SaveKey) == 1;
}
