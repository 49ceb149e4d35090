using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using LacePress.Art;
using LacePress.Content.Catalogues;
using LacePress.Effects.Collect;
using LacePress.Press;
using LacePress.UiFramework.Panels;

namespace LacePress.Tutorial;

/// <summary>
/// The order the press asks for, beside the press: one row per layer from the bottom (1, 2, 3…), each showing its
/// fabric as the pieces look, ticked once that layer lies in the press in the right place. A wrong stack flashes
/// the first wrong layer and says "Try another order".
/// </summary>
public sealed class OrderBoard : Behaviour
{
    public const string WrongOrderText = "Try another order";
    public const float RowHeight = 130f;
    public const float RowGap = 14f;
    public const float Padding = 14f;

    // The press plate's radius in world units: the board starts past its right edge.
    private const float PressLayoutRadius = 0.42f;

    public List<Row> Rows = [];
    public RectTransform? Board;
    public GameObject? Caption;
    public float FlashTime = 1.2f;

    /// <summary>Screen pixels between the press plate's centre and the board.</summary>
    public float Gap = 24f;

    [Inject]
    private readonly PressSignals _signals = null!;

    private readonly List<string> _stack = [];
    private readonly Dictionary<string, Sprite> _fabrics = [];
    private ComboMaterialsInfo? _combo;
    private GameObject? _plate;
    private int _flashRow = -1;
    private float _flashUntil;

    /// <summary>How many layers, from the bottom, lie in the press in the right order.</summary>
    public int DoneCount { get; private set; }

    public int FlashingRow => _flashRow;

    public bool SaysTryAgain => Caption.IsAlive() && Caption.ActiveSelf;

    public IReadOnlyList<MaterialInfo> Layers => _combo?.materialInfos ?? [];

    protected override void OnEnable()
    {
        _signals.Zone.OnPutMaterialItem += Put;
        _signals.Zone.OnReturnMaterialItem += Returned;
        _signals.Zone.OnFailedComboMaterials += Failed;
        _signals.Zone.Complete += Completed;
    }

    protected override void OnDisable()
    {
        _signals.Zone.OnPutMaterialItem -= Put;
        _signals.Zone.OnReturnMaterialItem -= Returned;
        _signals.Zone.OnFailedComboMaterials -= Failed;
        _signals.Zone.Complete -= Completed;
    }

    protected override void LateUpdate()
    {
        var plate = World.Container.HasBinding<GameObject>(PressModule.EndTutorialTargetKey)
            ? World.Container.GetDataFromContainer<GameObject>(PressModule.EndTutorialTargetKey)
            : null;
        var combo = plate.IsAlive() ? plate.GetComponentInParent<PressModule>()?.Level?.ComboMaterialsInfo : null;
        if (!ReferenceEquals(combo, _combo) || !ReferenceEquals(plate, _plate))
        {
            _plate = plate;
            Show(combo);
        }

        if (_flashRow >= 0 && World.Time.Time >= _flashUntil)
        {
            _flashRow = -1;
            Refresh();
        }

        Place();
    }

    /// <summary>Shows <paramref name="combo"/>'s layers, none of them placed yet.</summary>
    public void Show(ComboMaterialsInfo? combo)
    {
        _combo = combo;
        _stack.Clear();
        _flashRow = -1;
        if (Board.IsAlive())
        {
            Board.GameObject.SetActive(combo is { Count: > 0 });
            var rows = Math.Min(combo?.Count ?? 0, Rows.Count);
            Board.SizeDelta = new Vector2(Board.SizeDelta.X, (2f * Padding) + (rows * RowHeight) + (Math.Max(0, rows - 1) * RowGap));
        }

        for (var i = 0; i < Rows.Count; i++)
        {
            var shown = combo is not null && i < combo.Count;
            Rows[i].Root?.SetActive(shown);
            if (shown && Rows[i].Swatch is { } swatch)
            {
                var kind = combo!.GetComplexMaterialInformationToIndex(i);
                // The fabric patterns are tinted by the kind's colour, as on the pieces.
                swatch.Sprite = Fabric(kind.Name) ?? swatch.Sprite;
                swatch.Color = kind.MainColor.WithAlpha(1f);
            }
        }

        Refresh();
    }

    private void Put(MaterialItem piece)
    {
        _stack.Add(piece.GameObject.Name);
        Refresh();
    }

    private void Returned(MaterialItem piece)
    {
        if (_stack.Count > 0)
        {
            _stack.RemoveAt(_stack.Count - 1);
        }

        Refresh();
    }

    private void Completed(IReadOnlyList<MaterialItem> stack)
    {
        _stack.Clear();
        _stack.AddRange(stack.Select(static p => p.GameObject.Name));
        Refresh();
    }

    /// <summary>Flashes the first layer that is not the one asked for, and clears the stack (the pieces go home).</summary>
    private void Failed()
    {
        if (_combo is null || _combo.Count == 0)
        {
            return;
        }

        var wrong = 0;
        while (wrong < _stack.Count && wrong < _combo.Count && _stack[wrong] == _combo.GetComplexMaterialInformationToIndex(wrong).Name)
        {
            wrong++;
        }

        _flashRow = Math.Min(wrong, _combo.Count - 1);
        _flashUntil = World.Time.Time + FlashTime;
        _stack.Clear();
        Refresh();
    }

    private void Refresh()
    {
        var done = 0;
        while (_combo is not null && done < _stack.Count && done < _combo.Count && _stack[done] == _combo.GetComplexMaterialInformationToIndex(done).Name)
        {
            done++;
        }

        DoneCount = done;
        for (var i = 0; i < Rows.Count; i++)
        {
            Rows[i].SetState(done: i < done, flashing: i == _flashRow);
        }

        if (Caption.IsAlive())
        {
            Caption.SetActive(_flashRow >= 0);
        }
    }

    /// <summary>Keeps the board just right of the press plate on screen, inside the overlay.</summary>
    private void Place()
    {
        if (!Board.IsAlive() || !_plate.IsAlive() || Board.ParentRectTransform is not { } overlay
            || Camera.MainOf(World) is not { } cam || World.Screen.Width <= 0 || World.Screen.Height <= 0)
        {
            return;
        }

        var plate = cam.WorldToScreenPoint(_plate.Transform.Position);
        var edge = cam.WorldToScreenPoint(_plate.Transform.Position + new Vector3(PressLayoutRadius, 0f, 0f));
        var x = MathF.Max(plate.X, edge.X) + Gap;
        if (UiPoints.FromBottomLeft(overlay, new Vector2(x, plate.Y)) is not { } local)
        {
            return;
        }

        var size = Board.Rect.Size;
        var bounds = overlay.Rect.Size;
        Board.AnchoredPosition = new Vector2(
            Math.Clamp(local.X, 0f, MathF.Max(0f, bounds.X - size.X)),
            Math.Clamp(local.Y, size.Y * 0.5f, MathF.Max(size.Y * 0.5f, bounds.Y - (size.Y * 0.5f))));
    }

    private Sprite? Fabric(string kind)
    {
        if (_fabrics.TryGetValue(kind, out var sprite))
        {
            return sprite;
        }

        var path = ArtPaths.FabricTextures + kind;
        if (!World.Assets.Exists(path) || World.Assets.Load<Texture2D>(path) is not { } texture)
        {
            return null;
        }

        sprite = new Sprite(texture) { Name = kind };
        _fabrics[kind] = sprite;
        return sprite;
    }

    /// <summary>One layer's row: its card, the fabric swatch, the tick and the number.</summary>
    public sealed class Row
    {
        public GameObject? Root { get; init; }

        public Image? Card { get; init; }

        public Image? Swatch { get; init; }

        public GameObject? Tick { get; init; }

        public Color CardColor { get; init; } = Color.White;

        public Color FlashColor { get; init; } = Color.White;

        public Color DoneColor { get; init; } = Color.White;

        public bool IsDone => Tick.IsAlive() && Tick.ActiveSelf;

        public void SetState(bool done, bool flashing)
        {
            if (Tick.IsAlive())
            {
                Tick.SetActive(done);
            }

            if (Card.IsAlive())
            {
                Card.Color = flashing ? FlashColor : done ? DoneColor : CardColor;
            }
        }
    }
}
