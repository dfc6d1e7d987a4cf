using System.Numerics;
using Brookmere.Duoset;
using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.UI;
using Duoset.Tests.Scenes;
using Engine.Core;
using Engine.UI;
using Engine.UI.Theme;

namespace Duoset.Tests.Presentation.Collect;

/// <summary>
/// The real gameplay table with what collecting needs laid beside it: the close-up area in the middle of the
/// screen, the row of player badges with player 0 active, the two collect animations under their selector, and a
/// listener that counts the sets that arrived.
/// </summary>
internal sealed class CollectTable : IDisposable
{
    public CollectTable(int cardCount = 8)
    {
        Table.Start(cardCount);
        var scene = Table.Layouter.GameObject.Scene;
        var canvas = Table.Test.Host.Find("Gameplay Canvas")!;
        // The table's own close-up area, set to a known rectangle.
        var area = Table.Test.Host.Find(CollectAnimationCloseUp.CloseUpAreaName)!;
        area.Rect().Stretch();
        area.Rect().OffsetMin = new Vector2(300f, 200f);
        area.Rect().OffsetMax = new Vector2(-300f, -200f);
        CloseUpArea = area.GetComponent<WorldLayoutScreenRect>()!;

        Displays = PlayerDisplayRow.Build(canvas, new UiTheme(), 4);
        Displays.SetPlayerCount(2);
        Indicator = Displays.GetComponent<ActivePlayerIndicator>()!;
        Indicator.SetActivePlayer(0);

        var collect = scene.CreateObject("Collect Animations");
        Selector = collect.AddComponent<CollectAnimationSelector>();
        Selector.SaveKey = FastPlay;
        CloseUp = collect.AddComponent<CollectAnimationCloseUp>();
        ToUI = collect.AddComponent<CollectAnimationToUI>();
        foreach (var animation in (CollectAnimation[])[CloseUp, ToUI])
        {
            animation.CardLayouter = Table.Layouter;
            animation.PlayerIndicator = Indicator;
        }
        Services.Register(typeof(ICollectListener), Listener);
        Table.Test.RunFrames(2);
    }

    public GameplayTable Table { get; } = new();

    public BoolSaveKey FastPlay { get; } = FastPlaySaveKey.Create();

    public WorldLayoutScreenRect CloseUpArea { get; }

    public HUDPlayerDisplayManager Displays { get; }

    public ActivePlayerIndicator Indicator { get; }

    public CollectAnimationSelector Selector { get; }

    public CollectAnimationCloseUp CloseUp { get; }

    public CollectAnimationToUI ToUI { get; }

    public RecordingCollectListener Listener { get; } = new();

    public double Now => Table.Test.Host.Time.Time;

    /// <summary>The two cards of the first tuple on the board, or the first <paramref name="count"/> cards for a bigger set.</summary>
    public List<CardBehaviour> Set(int count = 2)
    {
        if (count != 2)
        {
            return Table.Spawner.Cards.Take(count).ToList();
        }
        var first = Table.Spawner.Cards[0];
        return Table.Spawner.Cards.Where(card => card.TupleID == first.TupleID).ToList();
    }

    /// <summary>Where the close-up row of <paramref name="count"/> cards is centred.</summary>
    public Vector3 CloseUpCentre(int count)
    {
        var size = count < 3 ? new Vector2(2f * count + 0.25f * (count + 1), 2f) : new Vector2(2f + 0.3f * count, 2f);
        Assert.True(WorldLayoutUtility.FindBestFittingWorldSpacePos(size, CloseUpArea, 1f, 20f, out var centre));
        return centre;
    }

    public static Vector3 FlipPosition(CardBehaviour card) => card.CardAnimation!.Transform.Position;

    public void Dispose() => Table.Dispose();
}
