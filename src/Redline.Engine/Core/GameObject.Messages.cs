using System.Reflection;

namespace Redline.Engine;

public sealed partial class GameObject
{
    /// <summary>
    /// Calls the parameterless method <paramref name="methodName"/> on every active behaviour of this
    /// object that has one (public or not); an object without a receiver is left alone. A receiver's
    /// exception is logged, not thrown.
    /// </summary>
    public void SendMessage(string methodName)
    {
        if (!activeInHierarchy || string.IsNullOrEmpty(methodName)) return;
        foreach (var behaviour in GetComponents<Behaviour>())
        {
            if (!behaviour.isActiveAndEnabled) continue;
            var method = behaviour.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method is null) continue;
            try
            {
                method.Invoke(behaviour, null);
            }
            catch (TargetInvocationException e)
            {
                Log.Exception(e.InnerException ?? e, $"{behaviour.GetType().Name}.{methodName} on '{name}'");
            }
        }
    }
}
