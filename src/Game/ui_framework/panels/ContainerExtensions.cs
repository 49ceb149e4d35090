using Engine.Injection;

namespace LacePress.UiFramework.Panels;

/// <summary>Panel parameters: values kept in the project-wide container under their own type and a string id.</summary>
public static class ContainerExtensions
{
    /// <summary>Stores <paramref name="data"/> under its type and <paramref name="key"/>, replacing an earlier value.</summary>
    public static void AddPanelsParams(this DiContainer container, string key, object? data)
    {
        if (data is null)
        {
            return;
        }

        Rebind(container, data.GetType(), key, data);
    }

    public static void AddPanelsParams(this DiContainer container, IReadOnlyDictionary<string, object>? addParams)
    {
        if (addParams is null)
        {
            return;
        }

        foreach (var (key, data) in addParams)
        {
            container.AddPanelsParams(key, data);
        }
    }

    /// <summary>Binds every value under each interface its type implements.</summary>
    public static void AddPanelsParamsWithInterfaceBinding(this DiContainer container, IReadOnlyDictionary<string, object>? addParams)
    {
        if (addParams is null)
        {
            return;
        }

        foreach (var (key, data) in addParams)
        {
            if (data is null)
            {
                continue;
            }

            foreach (var contract in data.GetType().GetInterfaces())
            {
                Rebind(container, contract, key, data);
            }
        }
    }

    /// <summary>The value stored under <typeparamref name="T"/> and <paramref name="key"/>; the container's error when none.</summary>
    public static T GetDataFromContainer<T>(this DiContainer container, string key) => container.Resolve<T>(key);

    /// <summary>The indexed id of a list element: the prefix followed directly by the index.</summary>
    public static string IndexedKey(string prefix, int index) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}", prefix, index);

    private static void Rebind(DiContainer container, Type contract, string key, object data)
    {
        if (container.HasBinding(contract, key))
        {
            container.Unbind(contract, key);
        }

        container.BindInstance(contract, data, key);
    }
}
