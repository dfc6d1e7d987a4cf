using System.Globalization;
using Brookmere.Duoset.Gameplay;
using Engine.Core;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>Names the adventure level just played ("Level 3"), counted from one.</summary>
public sealed class LevelNameDisplay : Component
{
    /// <summary>Scene data: the format text, with the level's number for {0}.</summary>
    public string LevelNameKey { get; set; } = GameTextKeys.LevelName;

    /// <summary>Scene data: the label's localized text.</summary>
    public LocalizedText? LevelNameText { get; set; }

    protected override void Start()
    {
        if (LevelNameText is not { } text || !Services.TryGet<SessionInfo>(out var session))
        {
            return;
        }
        text.Key = LevelNameKey;
        text.FormatArgs = [(session.TemplateLevelIndex + 1).ToString(CultureInfo.InvariantCulture)];
        text.Refresh();
    }
}
