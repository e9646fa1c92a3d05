/*
 * Lets callers write pool operations as calls on a scene object, each forwarding straight to the
 * static ObjectPool with that object as first argument. No state is held here, so these calls and
 * direct ObjectPool calls can be mixed freely. Since extension calls are static, a null receiver
 * does not throw at the call itself; the null is passed on to ObjectPool.
 */
using System.Numerics;
using Whiskball.Engine;

namespace Whiskball.Game.Core;

/// <summary>The pool's operations called on a template or a copy.</summary>
public static class ObjectPoolExtensions
{
    /// <summary>
    /// Same as CreatePool(0): the pool is requested with no copies made in advance.
    /// </summary>
    public static void CreatePool(this SceneObject template) => ObjectPool.CreatePool(template, 0);

    public static void CreatePool(this SceneObject template, int initialPoolSize) =>
        ObjectPool.CreatePool(template, initialPoolSize);

    /// <summary>
    /// The result is nullable in every Spawn overload, so callers must check it before use.
    /// </summary>
    public static SceneObject? Spawn(this SceneObject template, SceneObject? parent, Vector3 position, float rotation) =>
        ObjectPool.Spawn(template, parent, position, rotation);

    public static SceneObject? Spawn(this SceneObject template, SceneObject? parent, Vector3 position) =>
        ObjectPool.Spawn(template, parent, position);

    public static SceneObject? Spawn(this SceneObject template, Vector3 position, float rotation) =>
        ObjectPool.Spawn(template, position, rotation);

    /// <summary>
    /// A bare null argument binds here, because Vector3 is a struct and cannot be null.
    /// </summary>
    public static SceneObject? Spawn(this SceneObject template, SceneObject? parent) =>
        ObjectPool.Spawn(template, parent);

    public static SceneObject? Spawn(this SceneObject template, Vector3 position) =>
        ObjectPool.Spawn(template, position);

    public static SceneObject? Spawn(this SceneObject template) => ObjectPool.Spawn(template);

    /// <summary>
    /// Called on the copy being given back, not on its template.
    /// </summary>
    public static void Recycle(this SceneObject obj) => ObjectPool.Recycle(obj);

    public static void RecycleAll(this SceneObject template) => ObjectPool.RecycleAll(template);

    public static int CountPooled(this SceneObject template) => ObjectPool.CountPooled(template);

    public static int CountSpawned(this SceneObject template) => ObjectPool.CountSpawned(template);

    /// <summary>
    /// Passes no list and appendList false, as the shortest GetPooled does.
    /// </summary>
    public static List<SceneObject> GetSpawned(this SceneObject template) => ObjectPool.GetSpawned(template, null, false);

    public static List<SceneObject> GetSpawned(this SceneObject template, List<SceneObject>? list) =>
        ObjectPool.GetSpawned(template, list, false);

    public static List<SceneObject> GetSpawned(this SceneObject template, List<SceneObject>? list, bool appendList) =>
        ObjectPool.GetSpawned(template, list, appendList);

    public static List<SceneObject> GetPooled(this SceneObject template) => ObjectPool.GetPooled(template, null, false);

    public static List<SceneObject> GetPooled(this SceneObject template, List<SceneObject>? list) =>
        ObjectPool.GetPooled(template, list, false);

    /// <summary>
    /// The shorter overloads fix appendList at false, so appending to a list needs this one.
    /// </summary>
    public static List<SceneObject> GetPooled(this SceneObject template, List<SceneObject>? list, bool appendList) =>
        ObjectPool.GetPooled(template, list, appendList);

    public static void DestroyPooled(this SceneObject template) => ObjectPool.DestroyPooled(template);

    public static void DestroyAll(this SceneObject template) => ObjectPool.DestroyAll(template);
}
