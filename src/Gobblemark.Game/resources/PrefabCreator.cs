using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Builds scene objects from templates and fetches the component their root is expected to carry.</summary>
public static class PrefabCreator
{
    /// <summary>A new object under <paramref name="parent"/> (the scene root when null), placed as in the template.</summary>
    public static GameObject? CreatePrefab(Template? template, Transform? parent) => template?.Instantiate(parent);

    /// <summary>
    /// The component <typeparamref name="T"/> of a new object's root, or nothing when the template is
    /// missing or its root lacks it; such an object stays in the scene.
    /// </summary>
    public static T? CreatePrefab<T>(Template? template, Transform? parent) where T : Component =>
        CreatePrefab(template, parent)?.GetComponent<T>();

    public static T? CreatePrefab<T>(ResourceLoader.PrefabKind prefabKind, Transform? parent) where T : Component =>
        CreatePrefab<T>(ResourceLoader.Instance.LoadPrefab(prefabKind), parent);
}
