using System.Globalization;
using Engine.Core;
using Engine.UI.Text;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The avatars a page at a time: each selector shows one avatar of the page or is left empty, avatars of other
/// players are darkened, and the arrows, shown only when there is more than one page, wrap around.
/// </summary>
public sealed class AvatarPageDisplay : Component
{
    public const int DefaultItemCountPerPage = 12;

    private IAvatarSeats? players;
    private int modifiedPlayerID;

    /// <summary>Scene data: one selector per place of a page.</summary>
    public IReadOnlyList<AvatarSelector> Selectors { get; set; } = [];

    /// <summary>Scene data.</summary>
    public Label? PageNumberDisplay { get; set; }

    /// <summary>Scene data.</summary>
    public GameObject? LeftArrow { get; set; }

    /// <summary>Scene data.</summary>
    public GameObject? RightArrow { get; set; }

    public int ItemCountPerPage => Selectors.Count;

    public int CurrentPageIndex { get; private set; }

    public int PageCount { get; private set; }

    public void Display(IAvatarSeats seats, int playerID)
    {
        ArgumentNullException.ThrowIfNull(seats);
        players = seats;
        modifiedPlayerID = playerID;
        var perPage = Math.Max(1, ItemCountPerPage);
        PageCount = Math.Max(1, (seats.Avatars.Count + perPage - 1) / perPage);
        ShowPage(0);
    }

    public void DisplayNextPage() => ShowPage((CurrentPageIndex + 1) % Math.Max(1, PageCount));

    public void DisplayLastPage() => ShowPage((CurrentPageIndex - 1 + PageCount) % Math.Max(1, PageCount));

    private void ShowPage(int page)
    {
        if (players is null)
        {
            return;
        }
        CurrentPageIndex = page;
        var avatars = players.Avatars;
        for (var i = 0; i < Selectors.Count; i++)
        {
            var index = i + page * ItemCountPerPage;
            if (index < avatars.Count)
            {
                var avatar = avatars.ElementAt(index);
                Selectors[i].Show(avatar, players.UsedByOther(avatar.ID, modifiedPlayerID));
            }
            else
            {
                Selectors[i].Clear();
            }
        }
        var paged = PageCount > 1;
        LeftArrow?.SetActive(paged);
        RightArrow?.SetActive(paged);
        if (PageNumberDisplay is not null)
        {
            PageNumberDisplay.Text = paged ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", page + 1, PageCount) : "";
        }
    }
}
