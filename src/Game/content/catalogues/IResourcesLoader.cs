namespace LacePress.Content.Catalogues;

/// <summary>The content-preparation step of a catalogue; the running game never calls it.</summary>
public interface IResourcesLoader
{
    void Load();
}
