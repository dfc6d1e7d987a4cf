/*
 * Keeps a row of seats in step with the prepared players. Awake hooks up at once if the players
 * exist, otherwise when Avatars raises Ready; from then on the players' Changed event drives
 * Refresh. The add button only asks for another player, and the resulting Changed redraws the row.
 */
using Engine.Core;
using Engine.UI.Widgets;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The prepared players in a row, each pressed to change the avatar or remove the player, with a button to
/// add one more.
/// </summary>
public sealed class PlayerSeatsDisplay : Component
{
    /// <summary>
    /// A seat's position here is its player's index. The list only grows: surplus seats are hidden
    /// and reused.
    /// </summary>
    private readonly List<AvatarSelector> seats = [];

    /// <summary>Scene data.</summary>
    public MenuAvatars? Avatars { get; set; }

    /// <summary>Scene data: where the seats go, before the add button.</summary>
    public GameObject? SeatParent { get; set; }

    /// <summary>Scene data: the seat template, a child of <see cref="SeatParent"/>.</summary>
    public GameObject? SeatBlueprint { get; set; }

    /// <summary>Scene data.</summary>
    public Button? AddPlayerButton { get; set; }

    public PreparedPlayers? Players => Avatars?.Players;

    public IReadOnlyList<AvatarSelector> Seats => seats;

    public void Refresh()
    {
        var players = Players;
        GameObject.SetActive(players is not null);
        if (players is null || SeatParent is null || SeatBlueprint is null)
        {
            return;
        }
        // Going from three players to two hides the third seat; a third player joining later gets
        // it back without a new copy.
        while (seats.Count < players.Players.Count)
        {
            AddSeat();
        }
        for (var i = 0; i < seats.Count; i++)
        {
            var shown = i < players.Players.Count;
            seats[i].GameObject.SetActive(shown);
            if (shown)
            {
                seats[i].Show(players.Players[i], takenByOther: false);
            }
        }
        // Seats just added would otherwise follow the button among its siblings.
        AddPlayerButton?.Transform.SetAsLastSibling();
        AddPlayerButton?.GameObject.SetActive(players.CanAddPlayer);
    }

    protected override void Awake()
    {
        SeatBlueprint?.SetActive(false);
        AddPlayerButton?.OnClick.AddListener(AddPlayer);
        if (Avatars?.Players is not null)
        {
            OnAvatarsReady();
        }
        else if (Avatars is not null)
        {
            Avatars.Ready += OnAvatarsReady;
        }
    }

    protected override void OnDestroy()
    {
        if (Avatars is not null)
        {
            // Removing a handler that was never added does nothing, so either path through Awake
            // can be undone here.
            Avatars.Ready -= OnAvatarsReady;
            if (Avatars.Players is { } players)
            {
                players.Changed -= Refresh;
            }
        }
    }

    private void OnAvatarsReady()
    {
        Avatars!.Players!.Changed += Refresh;
        Refresh();
    }

    private void AddPlayer() => Players?.AddPlayer();

    private void AddSeat()
    {
        var seat = SeatBlueprint!.Instantiate(SeatParent!.Transform);
        // Taken before the seat joins the list, so it equals its position. The press handler
        // captures this local; reading seats.Count there would give the count at press time.
        var index = seats.Count;
        seat.Name = "Seat-" + index;
        seat.SetActive(true);
        var selector = seat.GetComponent<AvatarSelector>()
            ?? throw new InvalidOperationException($"The seat template '{SeatBlueprint.Name}' has no {nameof(AvatarSelector)}.");
        selector.Button?.OnClick.AddListener(() => MenuPanels.ShowAvatarSelection(index));
        seats.Add(selector);
    }
}
