using System.Collections;
using Engine.Core;
using Engine.Routines;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Social.Grid;

namespace LacePress.Social.Feed;

/// <summary>
/// Fills the feed's grid: a tile per stored photo, then placeholders up to the end of the row and some empty rows
/// (at least up to the saved day), centres the view on the last day and reports that day's tile once it is laid
/// out. A tapped tile reports its day.
/// </summary>
public sealed partial class InstagramPaginationManager : Behaviour
{
    public const float PollSeconds = 0.1f;

    public InstagramScrollView? InstagramScrollView;
    public Transform? InstagramPhotoRoot;
    public int AdditionalRows = 5;
    public int AmountInSingleRow = 3;

    private Action<int>? _levelSelected;
    private Routine? _lastDayPoll;

    /// <summary>The items the grid was last given.</summary>
    public IReadOnlyList<ItemData> Items { get; private set; } = [];

    /// <summary>True while the tile of the last day is being waited for.</summary>
    public bool IsWaitingForLastDay => _lastDayPoll is { IsRunning: true };

    private SaveData Save => SaveData.Of(World) ?? throw new InvalidOperationException("The feed needs the saved progress.");

    private PhotoAlbum Album => PhotoAlbum.Of(World) ?? throw new InvalidOperationException("The feed needs the photo album.");

    /// <summary>
    /// The grid's items: one per photo path (day i + 1; the day just finished is the fake one at the end of a level),
    /// then placeholders that fill the current row, <paramref name="additionalRows"/> more rows and at least reach day
    /// <paramref name="level"/>. The first placeholder is the current day.
    /// </summary>
    public static List<ItemData> BuildItems(IReadOnlyList<string> photoPaths, int level, bool game, int amountInSingleRow, int additionalRows)
    {
        ArgumentNullException.ThrowIfNull(photoPaths);
        var items = new List<ItemData>(photoPaths.Count + amountInSingleRow * (additionalRows + 1));
        for (var i = 0; i < photoPaths.Count; i++)
        {
            items.Add(new ItemData(i + 1, photoPaths[i], Fake: game && level == i + 2, CurrentDay: false));
        }

        var extra = PlaceholderCount(photoPaths.Count, level, amountInSingleRow, additionalRows);
        for (var i = 0; i < extra; i++)
        {
            items.Add(new ItemData(items.Count + 1, string.Empty, Fake: false, CurrentDay: i == 0));
        }

        return items;
    }

    /// <summary>How many placeholders follow <paramref name="photos"/> photos.</summary>
    public static int PlaceholderCount(int photos, int level, int amountInSingleRow, int additionalRows)
    {
        var row = Math.Max(1, amountInSingleRow);
        int extra;
        if (row >= photos)
        {
            extra = row - photos;
        }
        else
        {
            extra = photos % row == 0 ? 0 : row - (photos % row);
        }

        extra += row * additionalRows;
        return photos + extra < level ? level - photos : extra;
    }

    /// <summary>The day of the last photo: the replayed day while replaying, else the day just finished.</summary>
    public static int LastDay(int level, bool reload) => reload ? level : level - 1;

    /// <param name="game">True at the end of a level: the day just finished waits for its card.</param>
    /// <param name="levelSelected">Called with the day of a tapped tile.</param>
    public void Init(bool game, Action<int> levelSelected)
    {
        this._levelSelected = levelSelected;
        ClearPhotoRoot();
        var level = Save.Level;
        Items = BuildItems(Album.LoadAllPreviewTexturesPath(), level, game, AmountInSingleRow, AdditionalRows);
        var lastIndex = LastDay(level, World.Container.TryResolve<GameManager>(out var manager) && manager.IsReloadLevel);
        if (InstagramScrollView is not { } grid)
        {
            return;
        }

        grid.ColumnCount = AmountInSingleRow;
        grid.UpdateContents(Items);
        grid.UpdateSelection(lastIndex);
        grid.JumpTo(lastIndex, Alignment.Middle);
        grid.OnCellClicked(OnCellClicked);
        WaitForLastDay(grid, lastIndex);
    }

    /// <summary>A tile was tapped: its 1-based day goes to the day callback.</summary>
    public void OnCellClicked(int index) => _levelSelected?.Invoke(index + 1);

    // The poll is owned by this component: it ends when the feed is closed. A day the grid does not hold is never
    // waited for.
    private void WaitForLastDay(InstagramScrollView grid, int lastIndex)
    {
        StopRoutine(_lastDayPoll);
        if (!Items.Any(item => item.Day == lastIndex))
        {
            return;
        }

        var cell = grid.GetLastPhotoChild(lastIndex);
        _lastDayPoll = StartRoutine(PollLastDay(grid, lastIndex, cell));
    }

    private IEnumerator PollLastDay(InstagramScrollView grid, int lastIndex, GameObject? cell)
    {
        while (!cell.IsAlive())
        {
            yield return new WaitForSeconds(PollSeconds);
            cell = grid.GetLastPhotoChild(lastIndex);
        }

        yield return new WaitForSeconds(PollSeconds);
        if (cell.IsAlive())
        {
            RaiseLastDayAvailable(cell);
        }
    }

    // Children leave the root before they are destroyed, so nothing still sees them this frame.
    private void ClearPhotoRoot()
    {
        if (!InstagramPhotoRoot.IsAlive())
        {
            return;
        }

        foreach (var child in InstagramPhotoRoot.Children.ToArray())
        {
            child.GameObject.SetActive(false);
            child.SetParent(null, worldPositionStays: false);
            Destroy(child.GameObject);
        }
    }
}
