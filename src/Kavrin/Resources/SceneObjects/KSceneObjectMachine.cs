/*
 * Ties a state machine to its owning scene object and passes animator progress to the trunk state
 * first, then to the branch states, skipping those that are not a KSceneObjectState.
 */
namespace Kavrin;

/// <summary>The state machine of one scene object.</summary>
public class KSceneObjectMachine(KSceneObject owner) : KStateMachine
{
    public KSceneObject sceneobject => owner;

    /// <summary>
    /// Null when the owner is not a T.
    /// </summary>
    public T? GetSceneObject<T>()
        where T : KSceneObject => owner as T;

    public void OnAnimatorNormalizedUpdate(bool isInTransition, int layer, AnimatorStateInfo stateInfo)
    {
        (trunkState as KSceneObjectState)?.OnAnimatorNormalizedUpdate(isInTransition, layer, stateInfo);
        for (var i = 0; i < branchStates.Count; i++)
            (branchStates[i] as KSceneObjectState)?.OnAnimatorNormalizedUpdate(isInTransition, layer, stateInfo);
    }
}
