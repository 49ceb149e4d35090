namespace LacePress.Screens;

/// <summary>The rank-progress widgets on the menu, as the menu drives them.</summary>
public interface IRankProgressCollection
{
    /// <summary>The widget chosen by the last <see cref="Init"/>, or none.</summary>
    IRankProgressView? ActiveRankProgress { get; }

    void Init();
}

/// <summary>One rank-progress widget.</summary>
public interface IRankProgressView
{
    void Show();

    void Hide();
}
