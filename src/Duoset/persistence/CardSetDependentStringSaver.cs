namespace Brookmere.Duoset.UI;

/// <summary>A text per card set; null while nothing is stored.</summary>
public sealed class CardSetDependentStringSaver : CardSetDependentSaver<string?>
{
    /// <summary>Null removes the stored text.</summary>
    public override void Save(string? value)
    {
        if (value is null)
        {
            Preferences.DeleteKey(SaveKey);
            return;
        }
        Preferences.SetString(SaveKey, value);
    }

    public override string? GetSavedValue() => Preferences.HasKey(SaveKey) ? Preferences.GetString(SaveKey) : null;
}
