using System.Numerics;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Runtime;

/// <summary>Short forms of the engine's services, so scripts read naturally.</summary>
public abstract partial class Script
{
    public GameTime Time => Engine.Time;
    public InputState Input => Engine.Input;
    public Log Log => Engine.Log;
    public SceneManager Scenes => Engine.Scenes;

    /// <summary>Writes a line to the game's log.</summary>
    public void Print(string text) => Engine.Log.Info(text);

    /// <summary>A fresh clone of the named template, called "&lt;name&gt;(Clone)".</summary>
    public GameObject Instantiate(string templateName, Transform? parent = null) => Engine.Templates.Instantiate(templateName, parent);

    public GameObject Instantiate(string templateName, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Engine.Templates.Instantiate(templateName, position, rotation, parent);

    /// <summary>Destroys the object (and its children) at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj != null) Engine.Objects.Destroy(obj, delay);
    }

    public void Destroy(Component? component)
    {
        if (component != null) Engine.Objects.Destroy(component);
    }

    public void DontDestroyOnLoad(GameObject obj) => Engine.Objects.DontDestroyOnLoad(obj);

    /// <summary>The active object of that name (or "parent/child" path), or null.</summary>
    public GameObject? FindObject(string name) => Engine.Objects.Find(name);

    public GameObject? FindWithTag(string tag) => Engine.Objects.FindWithTag(tag);

    public List<GameObject> FindAllWithTag(string tag) => Engine.Objects.FindAllWithTag(tag);

    public T? FindObjectOfType<T>() where T : class => Engine.Objects.FindObjectOfType<T>();

    public List<T> FindObjectsOfType<T>() where T : class => Engine.Objects.FindObjectsOfType<T>();
}
