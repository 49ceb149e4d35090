namespace LacePress.Ads;

/// <summary>Languages the publisher SDK can be told to use instead of the system language.</summary>
public enum TarvikLanguage
{
    English,
    French,
    German,
    Italian,
    Japanese,
    Korean,
    Portuguese,
    Russian,
    Spanish,
    Chinese,
}
