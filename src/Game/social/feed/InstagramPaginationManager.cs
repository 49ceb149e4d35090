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
    public FeedItems Items { get; private set; } = new([], 0, 0);

    /// <summary>True while the tile of the last day is being waited for.</summary>
    public bool IsWaitingForLastDay => _lastDayPoll is { IsRunning: true };

    private SaveData Save => SaveData.Of(World) ?? throw new InvalidOperationException("The feed needs the saved progress.");

    private PhotoAlbum Album => PhotoAlbum.Of(World) ?? throw new InvalidOperationException("The feed needs the photo album.");

    /// <summary>
    /// The grid's items: one per photo path (day i + 1; the day just finished is the fake one at the end of a level),
    /// then placeholders that fill the current row, <paramref name="additionalRows"/> more rows and at least reach day
    /// <paramref name="level"/>. The first placeholder is the current day.
    /// </summary>
    /// <remarks>The items are made as the grid asks for them, so the work is bounded by the visible tiles, not the day.</remarks>
    public static FeedItems BuildItems(IReadOnlyList<string> photoPaths, int level, bool game, int amountInSingleRow, int additionalRows)
    {
        ArgumentNullException.ThrowIfNull(photoPaths);
        var photos = photoPaths.Count;
        var count = (long)photos + PlaceholderCount(photos, level, amountInSingleRow, additionalRows);
        return new FeedItems(photoPaths, (int)Math.Min(count, int.MaxValue - amountInSingleRow), game ? level - 1 : 0);
    }

    /// <summary>How many placeholders follow <paramref name="photos"/> photos.</summary>
    public static int PlaceholderCount(int photos, int level, int amountInSingleRow, int additionalRows)
    {
        var row = Math.Max(1, amountInSingleRow);
        long extra;
        if (row >= photos)
        {
            extra = row - photos;
        }
        else
        {
            extra = photos % row == 0 ? 0 : row - (photos % row);
        }

        extra += (long)row * Math.Max(0, additionalRows);
        return (int)Math.Min(photos + extra < level ? (long)level - photos : extra, int.MaxValue);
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
        if (!Items.HasDay(lastIndex))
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
