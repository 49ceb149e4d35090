using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Content.Catalogues;
using LacePress.Game;
using LacePress.Levels;

namespace LacePress.Characters;

/// <summary>
/// The single owner of the girl on the set: builds her from a record (body, composed skin, dress), shows and hides
/// her and her clothes, turns her under a drag, and plays pose triggers on every registered animator. Building a
/// girl first destroys the previous one with her composed texture and render target. The current level's girl is
/// kept from one level to the next when she is the same girl: she is put back exactly as she was built instead.
/// </summary>
public sealed class CharactersManager : Behaviour, ICharacterStage
{
    public const string RenderTextureName = "main_render_texture";

    public float SpeedRotate = 10f;

    public Transform? ContentGirl;

    public PoseCollection? PoseCollection;

    /// <summary>The level selector the current girl comes from; the game controller's when not set.</summary>
    public LevelManager? LevelManager;

    public List<CharacterAnimator> Animators = [];

    public bool IsRotate = true;

    private CharacterInfo? _currentCharacter;
    private CombineRenderTextures? _combineRenderTextures;
    private Texture2D? _mainTextureCharacter;
    private RenderTexture? _mainRenderTextureCharacter;
    private CharacterConfig? _builtFrom;
    private GirlSnapshot? _asBuilt;
    private bool _putAway;

    [Inject]
    private readonly GameSignals _gameSignals = null!;

    /// <summary>Raised with true when the lower clothes are hidden, false when they are shown again.</summary>
    public event Action<bool>? OnHideClothesDown;

    public CharacterInfo? CurrentCharacter => _currentCharacter.IsAlive() && !_putAway ? _currentCharacter : null;

    public Texture2D? MainTextureCharacter => _mainTextureCharacter;

    public CombineRenderTextures Compositor => _combineRenderTextures ??= new CombineRenderTextures(World);

    private LevelManager? Levels => LevelManager ?? (World.Container.TryResolve<GameManager>(out var game) ? game.LevelManager : null);

    /// <summary>
    /// Builds the girl of the current level; when the girl on the set is already hers, puts her back as she was built
    /// instead (see <see cref="GirlSnapshot"/>).
    /// </summary>
    public void InstanceCurrentCharacter()
    {
        if (Levels?.CurrentLevel is not { } level)
        {
            World.Log.Warning("CharactersManager: no current level; no girl is built");
            return;
        }

        if (!Keep(level))
        {
            CreateCharacter(level.CharacterConfig);
        }
    }

    /// <summary>Builds the next girl to be unlocked in a random reward pose, turning allowed; null when there is none.</summary>
    public Transform? InstancePreviewNextCharacter()
    {
        IsRotate = true;
        if (Levels?.GetNextCharacterConfig is not { } next)
        {
            World.Log.Warning("CharactersManager: no girl to unlock next; nothing to preview");
            return null;
        }

        var girl = CreateCharacter(next);
        if (PoseCollection?.GetRandomRewardAnimation() is { } pose)
        {
            girl?.GetComponent<CharacterAnimator>()?.PlayAnimation(pose.animationKey);
        }

        return girl?.Transform;
    }

    public void EnableCharacter(bool enable) => CurrentCharacter?.GameObject.SetActive(enable);

    /// <summary>
    /// Takes the girl off the level's stages before they are destroyed: hidden and back under <see cref="ContentGirl"/>,
    /// she is no current girl any more, until the next <see cref="InstanceCurrentCharacter"/> keeps her or builds another.
    /// </summary>
    public void PutAway()
    {
        if (CurrentCharacter is not { } girl)
        {
            return;
        }

        girl.GameObject.SetActive(false);
        girl.Transform.SetParent(ContentGirl, false);
        _putAway = true;
    }

    /// <summary>Moves the girl under <paramref name="parent"/>, then to its origin with no rotation.</summary>
    public void SetParent(Transform parent)
    {
        if (CurrentCharacter is not { } girl)
        {
            return;
        }

        girl.Transform.SetParent(parent, true);
        girl.Transform.LocalPosition = Vector3.Zero;
        girl.Transform.LocalRotation = Quaternion.Identity;
    }

    public void HideClothesUp() => CurrentCharacter?.EnableClothesUp(false);

    public void HideClothesDown(bool isHide)
    {
        OnHideClothesDown?.Invoke(isHide);
        CurrentCharacter?.EnableClothesDown(isHide);
    }

    /// <summary>Fires the trigger <paramref name="animationKey"/> on every registered animator.</summary>
    public void PlayAnimation(string animationKey)
    {
        foreach (var animator in Animators.ToArray())
        {
            if (animator.IsAlive())
            {
                animator.PlayAnimation(animationKey);
            }
        }
    }

    public void AddCharacter(CharacterAnimator animator)
    {
        if (!Animators.Contains(animator))
        {
            Animators.Add(animator);
        }
    }

    public void RemoveCharacter(CharacterAnimator animator) => Animators.Remove(animator);

    /// <summary>Builds the girl of <paramref name="config"/> under <see cref="ContentGirl"/>, replacing the current one.</summary>
    public CharacterInfo? CreateCharacter(CharacterConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        ReleaseCurrent();
        var template = config.Body;
        if (template is null)
        {
            return null;
        }

        var body = Instantiate(template, ContentGirl);
        _currentCharacter = body.GetComponent<CharacterInfo>();
        if (_currentCharacter is null)
        {
            World.Log.Error($"CharactersManager: body '{template.Name}' of '{config.NameCharacter}' has no CharacterInfo");
            Destroy(body);
            return null;
        }

        // A missing skin (logged by the registry) composes onto plain white, made here and freed below.
        var loaded = config.MainTexture;
        var baseTexture = loaded ?? BlankSkin();
        _mainRenderTextureCharacter = new RenderTexture(baseTexture.Width, baseTexture.Height) { Name = RenderTextureName };
        var overlays = config.UsedOverlays;
        _mainTextureCharacter = Compositor.Combine(
            _mainRenderTextureCharacter,
            baseTexture,
            overlays.Select(static overlay => overlay.Texture).ToList(),
            overlays.Select(CombineRenderTextures.UVOffset.From).ToList());
        if (loaded is null)
        {
            OwnedResources.Free(World, baseTexture);
        }

        _currentCharacter.LevelPalette = Palette;
        _currentCharacter.Init(config, _mainTextureCharacter);
        _builtFrom = config;
        _asBuilt = GirlSnapshot.Take(_currentCharacter);
        return _currentCharacter;
    }

    protected override void Awake()
    {
        _combineRenderTextures = new CombineRenderTextures(World);
        World.Container.BindInstance(this);
        World.Container.BindInstance<ICharacterStage>(this);
    }

    protected override void Start()
    {
        SpeedRotate *= 0.25f;
        _gameSignals.OnStartLevel += StartLevel;
        _gameSignals.OnGoHome += GoHome;
    }

    protected override void FixedUpdate()
    {
        if (!IsRotate || !World.Input.GetMouseButton(0) || CurrentCharacter is not { } girl)
        {
            return;
        }

        girl.Transform.Rotate(new Vector3(0f, -(World.Input.GetAxis("Mouse X") * SpeedRotate), 0f));
    }

    protected override void OnDestroy()
    {
        _gameSignals.OnStartLevel -= StartLevel;
        _gameSignals.OnGoHome -= GoHome;
        ReleaseCurrent();
        OwnedResources.Free(World, _mainTextureCharacter);
        _combineRenderTextures?.Clear();
        OwnedResources.Free(World, _combineRenderTextures?.main);
        if (World.Container.TryResolve<CharactersManager>(out var bound) && bound == this)
        {
            OnHideClothesDown = null;
            World.Container.Unbind<CharactersManager>();
            World.Container.Unbind<ICharacterStage>();
        }
    }

    private static Texture2D BlankSkin()
    {
        var blank = new Texture2D(2, 2) { Name = "blank_skin" };
        blank.Fill(new Color32(255, 255, 255));
        return blank;
    }

    private (Color Main, Color Shadow)? Palette => Levels?.CurrentLevel is { } level ? (level.MainColor, level.ShadowColor) : null;

    /// <summary>Keeps the girl on the set for <paramref name="level"/> when she is its girl and can be put back as built.</summary>
    private bool Keep(LevelInfo level)
    {
        if (!ReferenceEquals(_builtFrom, level.CharacterConfig) || !_currentCharacter.IsAlive() || _asBuilt is not { } asBuilt || !asBuilt.Restore(_currentCharacter))
        {
            return false;
        }

        _putAway = false;
        asBuilt.Remember(_currentCharacter.Restart(Palette));
        return true;
    }

    private void StartLevel() => IsRotate = false;

    private void GoHome()
    {
        IsRotate = true;
        if (ContentGirl is not null)
        {
            ContentGirl.LocalRotation = Mathf.Euler(0f, 180f, 0f);
        }
    }

    private void ReleaseCurrent()
    {
        OwnedResources.Free(World, _mainRenderTextureCharacter);
        OwnedResources.Free(World, _mainTextureCharacter);
        _mainRenderTextureCharacter = null;
        _mainTextureCharacter = null;
        if (_currentCharacter.IsAlive())
        {
            _currentCharacter.GameObject.SetActive(false);
            Destroy(_currentCharacter.GameObject);
        }

        _currentCharacter = null;
        _builtFrom = null;
        _asBuilt = null;
        _putAway = false;
        _combineRenderTextures?.Clear();
    }
}
