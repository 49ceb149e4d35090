namespace Engine.Injection;

/// <summary>A group of bindings installed together, e.g. everything one game service needs.</summary>
public interface IInstaller
{
    void InstallBindings(DiContainer container);
}
