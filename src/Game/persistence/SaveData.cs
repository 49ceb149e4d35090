using Engine.Core;
using LacePress.Content.Catalogues;
using LacePress.Levels;

namespace LacePress.Persistence;

/// <summary>
/// The game's saved progress: every property reads or writes its key at the moment of use, nothing is cached.
/// Also the progress arithmetic after a level (new subscribers and likes) and the short counter format.
/// It binds itself in its world's container when it wakes (the one created last is the bound one) and unbinds on
/// destroy; readers resolve it from there (<see cref="Of"/>).
/// </summary>
public sealed partial class SaveData : Behaviour
{
    /// <summary>
    /// These constants are the literal keys, or key prefixes, in the store; changing one makes
    /// progress already saved under the old text unreachable.
    /// </summary>
    public const string CONST_LEVEL = "LEVEL";
    public const string CONST_SUBSCRIBER = "SUBSCRIBER";
    public const string CONST_LIKES = "LIKES";
    public const string CONST_SAVER_LEVEL = "SLEVEL";
    public const string CONST_NAME = "NAME";
    public const string CONST_INSTAGRAMPHOTOLIKES = "INSTAGRAMPHOTOLIKES";
    public const string CONST_NEW_RANK = "NEWRANK";
    public const string CONST_VIBRATION = "VIBRATION";
    public const string CONST_SOUND = "SOUND";
    public const string CONST_DEBUG_TUTORIAL = "DEBUGTUTORIAL";
    public const string CONST_RATEUS = "RATEUS";
    public const string CONST_BUYPATH = "BUYPATH";
    public const string CONST_BUYPOSE = "BUYPOSE";
    public const string CONST_SHOW_GIRL = "SHOW_GIRL";
    public const string CONST_NEW_GIRL = "NEW_GIRL";
    public const string CONST_VARIANTS_LEVEL = "VARIANTS_LEVEL";

    /// <summary>Key prefix of the likes of one photo (with the underscore, unlike <see cref="CONST_INSTAGRAMPHOTOLIKES"/>).</summary>
    public const string PhotoLikesPrefix = "INSTAGRAMPHOTOLIKES_";

    /// <summary>Present once the first-level tutorial is over.</summary>
    public const string TutorialKey = "Tutorial";

    public const string DefaultCharacterName = "Anna";

    /// <summary>Stored under the purchase and girl-shown keys; readers only test presence.</summary>
    private const string JsonTrue = "true";

    /// <summary>Subscriber growth ranges, set by the scene.</summary>
    public SubsConfig? SubsConfig;

    private SaveStorage? _storage;
    private SaveService? _saves;

    /// <summary>
    /// The highest level (and day) the game plays. A saved level above it, crafted or damaged, reads as this day, so
    /// nothing that scales with the day (the feed, the level records) can be asked for billions of days.
    /// </summary>
    public const int MaxLevel = 100_000;

    /// <summary>
    /// The level being played, 1-based; also the day. While a replay runs it is the replayed day, held in memory
    /// (<see cref="BeginReplay"/>); otherwise it is <see cref="SavedLevel"/>. Values outside 1 to
    /// <see cref="MaxLevel"/>, read or written, are clamped.
    /// </summary>
    public int Level
    {
        get => Storage.ReplayLevel ?? SavedLevel;
        set
        {
            if (Storage.ReplayLevel is not null)
            {
                Storage.ReplayLevel = ClampLevel(value);
            }
            else
            {
                SavedLevel = value;
            }
        }
    }

    /// <summary>The level the player plays next, as stored; a replay never changes it.</summary>
    public int SavedLevel
    {
        get => ClampLevel(Store.HasKey(CONST_LEVEL) ? Store.GetInt(CONST_LEVEL, LevelNumber.First) : LevelNumber.First);
        set => Store.SetInt(CONST_LEVEL, ClampLevel(value));
    }

    /// <summary>True while an old day is replayed (<see cref="Level"/> is then that day, not the saved one).</summary>
    public bool IsReplaying => Storage.ReplayLevel is not null;

    /// <summary>
    /// The default name applies only while the key is missing. Writing null stores empty text,
    /// which does not bring the default back.
    /// </summary>
    public string CharacterName
    {
        get => Store.HasKey(CONST_NAME) ? Store.GetString(CONST_NAME, DefaultCharacterName) : DefaultCharacterName;
        set => Store.SetString(CONST_NAME, value ?? string.Empty);
    }

    public long Subscriber
    {
        get => Saves.GetSavedLong(CONST_SUBSCRIBER);
        set => Saves.SaveLongValue(CONST_SUBSCRIBER, value);
    }

    public long Likes
    {
        get => Saves.GetSavedLong(CONST_LIKES);
        set => Saves.SaveLongValue(CONST_LIKES, value);
    }

    public bool NewRank
    {
        get => IsOne(CONST_NEW_RANK);
        set => SetBool(CONST_NEW_RANK, value);
    }

    public bool NewGirl
    {
        get => IsOne(CONST_NEW_GIRL);
        set => SetBool(CONST_NEW_GIRL, value);
    }

    /// <summary>The Sound setting: on in a fresh store, then the player's choice.</summary>
    public bool Sound
    {
        get => !Store.HasKey(CONST_SOUND) || IsNotZero(CONST_SOUND);
        set => SetBool(CONST_SOUND, value);
    }

    public bool DebugTutorialDisabled
    {
        get => IsOne(CONST_DEBUG_TUTORIAL);
        set => SetBool(CONST_DEBUG_TUTORIAL, value);
    }

    public bool RateUsPressed
    {
        get => IsOne(CONST_RATEUS);
        set => SetBool(CONST_RATEUS, value);
    }

    private Engine.Storage.IKeyValueStore Store => Storage.Store;

    // The world's save storage, installed on first use when the scene was built without the boot.
    private SaveStorage Storage => _storage ??= SaveInstaller.EnsureInstalled(World.Container);

    private SaveService Saves => _saves ??= new SaveService(Storage);

    /// <summary>The saved progress bound in <paramref name="world"/>'s container, or null when there is none.</summary>
    public static SaveData? Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Container.TryResolve<SaveData>(out var save) ? save : null;
    }

    /// <summary>
    /// Writes for the current Level only, so call it before NextLevel; at level 3 the key is
    /// "VARIANTS_LEVEL3". LoadVariantsLevel can read any level.
    /// </summary>
    public void SaveVariantsLevel(int indexBraVariants) =>
        Store.SetInt(SaveKeys.WithNumber(CONST_VARIANTS_LEVEL, Level), indexBraVariants);

    public int LoadVariantsLevel(int level) =>
        Store.GetInt(SaveKeys.WithNumber(CONST_VARIANTS_LEVEL, LevelNumber.Normalize(level)));

    /// <summary>Writes the level record "combination#bra#wall#girl".</summary>
    public void SaveLevel(int level, int indexComboMaterial, int indexBraConfig, int indexBackgroundWall, int indexGirl) =>
        Store.SetString(
            SaveKeys.WithNumber(CONST_SAVER_LEVEL, LevelNumber.Normalize(level)),
            new LevelRecord(indexComboMaterial, indexBraConfig, indexBackgroundWall, indexGirl).ToString());

    /// <summary>
    /// Returns the raw record text; LevelRecord.TryParse is what rejects empty or damaged text.
    /// </summary>
    public string LoadLevel(int level) =>
        Store.GetString(SaveKeys.WithNumber(CONST_SAVER_LEVEL, LevelNumber.Normalize(level)));

    public void NextLevel()
    {
        var level = Level;
        Level = level >= MaxLevel ? MaxLevel : level + 1;
        Store.SetInt(TutorialKey, 1);
    }

    /// <summary>Starts replaying <paramref name="day"/>: <see cref="Level"/> reads it until <see cref="EndReplay"/>,
    /// and the saved level stays as it is.</summary>
    public void BeginReplay(int day) => Storage.ReplayLevel = ClampLevel(day);

    /// <summary>Ends a replay: <see cref="Level"/> is the saved level again.</summary>
    public void EndReplay() => Storage.ReplayLevel = null;

    private static int ClampLevel(int level) => Math.Min(LevelNumber.Normalize(level), MaxLevel);

    public void SaveLikeCount(int level, long likes) => Saves.SaveLongValue(SaveKeys.WithNumber(PhotoLikesPrefix, level), likes);

    public long GetLikeCount(int level) => Saves.GetSavedLong(SaveKeys.WithNumber(PhotoLikesPrefix, level));

    /// <summary>
    /// Path and level together form the key, so a purchase counts for that level only: path "a" at
    /// level 2 is stored as "BUYPATH_a_2".
    /// </summary>
    public void BuyItem(string path, int level) => Store.SetString(SaveKeys.Join(CONST_BUYPATH, path, level), JsonTrue);

    public bool IsItemBought(string path, int level) => Store.HasKey(SaveKeys.Join(CONST_BUYPATH, path, level));

    public void BuyPose(string id, int level) => Store.SetString(SaveKeys.Join(CONST_BUYPOSE, id, level), JsonTrue);

    public bool IsPoseBought(string id, int level) => Store.HasKey(SaveKeys.Join(CONST_BUYPOSE, id, level));

    public void ShowGirl(int id) => Store.SetString(SaveKeys.Join(CONST_SHOW_GIRL, id), JsonTrue);

    public bool IsShowedGirl(int id) => Store.HasKey(SaveKeys.Join(CONST_SHOW_GIRL, id));

    /// <summary>Adds trunc(sqrt(S × L) × r + 7) subscribers, r uniform in the configured range; returns the new total.</summary>
    public long GetNewSubscriber()
    {
        var subscribers = Subscriber;
        var level = Level;
        var config = Config;
        var r = World.Random.Range(config.MinRangeMultiplySub, config.MaxRangeMultiplySub);
        // With 100 subscribers, level 4 and r = 1 the root is 20, growth is 27 and the new total
        // 127. The added 7 lets a player with 0 subscribers start growing.
        var growth = (Math.Sqrt(subscribers * level) * r) + 7.0;
        Subscriber = subscribers + (long)growth;
        return Subscriber;
    }

    /// <summary>The latest photo's likes: trunc(S ÷ 100 × r), r uniform in the configured percentage range; replaces <see cref="Likes"/>.</summary>
    public long GetNewLike()
    {
        var config = Config;
        var r = World.Random.Range(config.MinRangePercentLikes, config.MaxRangePercentLikes);
        // With 2000 subscribers and r = 5 this gives 20 × 5 = 100 likes. It reads the stored
        // Subscriber, so calling GetNewSubscriber first makes the likes follow the new total.
        var likes = (long)(Subscriber / 100f * r);
        Likes = likes;
        return likes;
    }

    protected override void Awake()
    {
        _storage = SaveInstaller.EnsureInstalled(World.Container);
        World.Container.BindInstance(this);
        RegisterDebugCommands();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Of(World), this))
        {
            World.Container.Unbind<SaveData>();
        }
    }

    private SubsConfig Config =>
        SubsConfig ?? throw new InvalidOperationException("SaveData has no subscriber configuration; the scene sets subsConfig.");

    private bool IsOne(string key) => Store.HasKey(key) && Store.GetInt(key) == 1;

    private bool IsNotZero(string key) => Store.GetInt(key) != 0;

    private void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);
}
