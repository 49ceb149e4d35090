using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>What an input field accepts.</summary>
public enum InputContentType
{
    Standard,

    /// <summary>Digits, with a minus sign only in front.</summary>
    IntegerNumber,

    /// <summary>Digits and one decimal point, with a minus sign only in front.</summary>
    DecimalNumber,

    /// <summary>Letters and digits.</summary>
    Alphanumeric,

    /// <summary>Letters, spaces, apostrophes and hyphens.</summary>
    Name,

    /// <summary>Anything, shown as asterisks.</summary>
    Password,
}

/// <summary>
/// A one-line text entry. Clicking (or selecting) it focuses it; typed text from the input is inserted at the caret
/// within the character limit and content type; Backspace and Delete remove, Left/Right/Home/End move the caret,
/// Enter ends the edit (<see cref="OnEndEdit"/> and <see cref="OnSubmit"/>), Escape ends it restoring the text it had,
/// and losing the selection ends it too. Its text is shown in <see cref="TextComponent"/>; the
/// <see cref="Placeholder"/> shows while the text is empty.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    private string _text = string.Empty;
    private string _textBeforeEdit = string.Empty;
    private Label? _textComponent;
    private Graphic? _placeholder;
    private Image? _caret;
    private float _focusTime;
    private Action<string>? _onValueChanged;
    private Action<string>? _onEndEdit;
    private Action<string>? _onSubmit;

    public Label? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value is not null)
            {
                value.SupportRichText = false;
            }

            ShowText();
        }
    }

    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            ShowText();
        }
    }

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType { get; set; }

    /// <summary>When true the field can be selected but not edited.</summary>
    public bool ReadOnly { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>Caret index in <see cref="Text"/>.</summary>
    public int CaretPosition { get; private set; }

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    public float CaretWidth { get; set; } = 3f;

    /// <summary>Blinks per second; 0 keeps the caret on.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    public UiEvent<string> OnValueChanged =>
        new(this, static c => ((InputField)c)._onValueChanged, static (c, v) => ((InputField)c)._onValueChanged = v);

    public UiEvent<string> OnEndEdit =>
        new(this, static c => ((InputField)c)._onEndEdit, static (c, v) => ((InputField)c)._onEndEdit = v);

    public UiEvent<string> OnSubmit =>
        new(this, static c => ((InputField)c)._onSubmit, static (c, v) => ((InputField)c)._onSubmit = v);

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Focuses the field for typing (when interactable and not read-only).</summary>
    public void ActivateInputField()
    {
        if (IsFocused || !IsActiveAndEnabled || !IsInteractable() || ReadOnly)
        {
            return;
        }

        IsFocused = true;
        _textBeforeEdit = _text;
        CaretPosition = _text.Length;
        _focusTime = World.Time.UnscaledTime;
        ShowText();
    }

    /// <summary>Ends the edit: <see cref="OnEndEdit"/> with the text.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        ShowText();
        OnEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected internal override void Update()
    {
        base.Update();
        if (!IsFocused)
        {
            return;
        }

        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }

        var input = World.Input;
        if (input.GetKeyDown(Key.Escape))
        {
            SetText(_textBeforeEdit, notify: true);
            DeactivateInputField();
            return;
        }

        if (input.TypedText.Length > 0)
        {
            Insert(input.TypedText);
        }

        HandleEditingKeys(input);
        if (input.GetKeyDown(Key.Enter))
        {
            DeactivateInputField();
            OnSubmit.Invoke(_text);
            return;
        }

        ShowCaret();
    }

    private void HandleEditingKeys(InputState input)
    {
        if (input.GetKeyDown(Key.Backspace) && CaretPosition > 0)
        {
            CaretPosition--;
            SetText(_text.Remove(CaretPosition, 1), notify: true);
        }

        if (input.GetKeyDown(Key.Delete) && CaretPosition < _text.Length)
        {
            SetText(_text.Remove(CaretPosition, 1), notify: true);
        }

        if (input.GetKeyDown(Key.Left))
        {
            MoveCaret(CaretPosition - 1);
        }

        if (input.GetKeyDown(Key.Right))
        {
            MoveCaret(CaretPosition + 1);
        }

        if (input.GetKeyDown(Key.Home))
        {
            MoveCaret(0);
        }

        if (input.GetKeyDown(Key.End))
        {
            MoveCaret(_text.Length);
        }
    }

    private void Insert(string typed)
    {
        var text = new StringBuilder(_text);
        var caret = CaretPosition;
        foreach (var c in typed)
        {
            if ((CharacterLimit > 0 && text.Length >= CharacterLimit) || !Accepts(c, caret, text))
            {
                continue;
            }

            text.Insert(caret, c);
            caret++;
        }

        CaretPosition = caret;
        SetText(text.ToString(), notify: true);
    }

    private bool Accepts(char c, int at, StringBuilder text)
    {
        if (char.IsControl(c))
        {
            return false;
        }

        var value = text.ToString();
        return ContentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && at == 0 && !value.Contains('-')),
            InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && at == 0 && !value.Contains('-')) || (c == '.' && !value.Contains('.')),
            InputContentType.Alphanumeric => char.IsLetterOrDigit(c),
            InputContentType.Name => char.IsLetter(c) || c is ' ' or '\'' or '-',
            _ => true,
        };
    }

    private void MoveCaret(int position)
    {
        CaretPosition = Math.Clamp(position, 0, _text.Length);
        _focusTime = World.Time.UnscaledTime;
    }

    private void SetText(string? value, bool notify)
    {
        value ??= string.Empty;
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }

        if (value == _text)
        {
            return;
        }

        _text = value;
        CaretPosition = Math.Clamp(CaretPosition, 0, _text.Length);
        ShowText();
        if (notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private void ShowText()
    {
        if (_textComponent.IsAlive())
        {
            _textComponent.Text = ContentType == InputContentType.Password ? new string('*', _text.Length) : _text;
        }

        if (_placeholder.IsAlive())
        {
            _placeholder.Enabled = _text.Length == 0;
        }

        ShowCaret();
    }

    private void ShowCaret()
    {
        if (!_textComponent.IsAlive())
        {
            return;
        }

        var blinkOn = CaretBlinkRate <= 0f || ((World.Time.UnscaledTime - _focusTime) * CaretBlinkRate * 2f % 2f) < 1f;
        var visible = IsFocused && blinkOn;
        if (!visible && !_caret.IsAlive())
        {
            return;
        }

        var caret = CaretImage();
        caret.Enabled = visible;
        if (!visible)
        {
            return;
        }

        var top = _textComponent.CaretPosition(CaretPosition, out var lineHeight);
        var rt = caret.RectTransform;
        rt.AnchorMin = _textComponent.RectTransform.Pivot;
        rt.AnchorMax = rt.AnchorMin;
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.SizeDelta = new Vector2(CaretWidth, lineHeight);
        rt.AnchoredPosition = top;
        caret.Color = CaretColor;
    }

    // The caret is a child image of the text object, made on first focus (and carried along by Instantiate).
    private Image CaretImage()
    {
        if (_caret.IsAlive())
        {
            return _caret;
        }

        var go = World.CreateObject("Caret", _textComponent!.Transform);
        RectTransform.Of(go);
        _caret = go.AddComponent<Image>();
        _caret.RaycastTarget = false;
        return _caret;
    }
}
