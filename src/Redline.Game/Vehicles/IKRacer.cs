using Redline.Engine;
using Redline.Engine.Animation;

namespace Redline.Game.Vehicles;

/// <summary>
/// Keeps the rider on the bike: pinned to the seat, hands on the grips and feet on the pegs through the
/// animator's limb goals, the head turned toward a look point that slides with the steering, and the
/// fingers posed like two reference hands.
/// </summary>
public sealed class IKRacer : Behaviour, IAnimatorIK
{
    public bool enableIK = true;
    public GameObject? rightHandTarget;
    public GameObject? leftHandTarget;
    public GameObject? rightFootTarget;
    public GameObject? leftFootTarget;
    public GameObject? driverLookTarget;
    public Vector3 seatPosition;
    public GameObject? rightHandRef;
    public GameObject? leftHandRef;

    [NonSerialized] public Animator? animator;
    [NonSerialized] public IBikeControls? bike_controller;
    [NonSerialized] public float initialDriverLookX;
    [NonSerialized] public float steer;

    [NonSerialized] private readonly List<Transform> _leftFingers = new();
    [NonSerialized] private readonly List<Transform> _rightFingers = new();
    [NonSerialized] private readonly List<Transform> _leftRefFingers = new();
    [NonSerialized] private readonly List<Transform> _rightRefFingers = new();
    [NonSerialized] private bool _fingersListed;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        bike_controller = transform.root.GetComponent<IBikeControls>();
        if (driverLookTarget is not null) initialDriverLookX = driverLookTarget.transform.localPosition.x;
    }

    protected override void Update()
    {
        // Writing a pose marks the whole figure for a refresh; only write what changed.
        if (transform.localPosition != seatPosition) transform.localPosition = seatPosition;
        steer = SteerOf(bike_controller);
        if (driverLookTarget is null) return;
        Transform look = driverLookTarget.transform;
        Vector3 local = look.localPosition;
        local.x = Mathf.Lerp(local.x, initialDriverLookX + steer, Mathf.Clamp01(3f * Time.deltaTime));
        look.localPosition = local;
    }

    // The player's bike reports what a driver wrote; the rider looks where the bike is actually steered.
    private static float SteerOf(IBikeControls? controls) => controls switch
    {
        BikeControl player when !player.drivenByDriver => player.steer,
        null => 0f,
        _ => controls.steerInput,
    };

    public void OnAnimatorIK(int layerIndex)
    {
        if (animator is null) return;
        if (!enableIK)
        {
            animator.SetIKPositionWeight(IKGoal.RightHand, 0f);
            animator.SetIKRotationWeight(IKGoal.RightHand, 0f);
            animator.SetLookAtWeight(0f);
            return;
        }
        animator.SetLookAtWeight(1f);
        if (driverLookTarget is not null) animator.SetLookAtPosition(driverLookTarget.transform.position);
        if (rightHandTarget is not null && leftHandTarget is not null)
        {
            Pin(IKGoal.RightHand, rightHandTarget);
            Pin(IKGoal.LeftHand, leftHandTarget);
        }
        if (rightFootTarget is not null && leftFootTarget is not null)
        {
            Pin(IKGoal.LeftFoot, leftFootTarget);
            Pin(IKGoal.RightFoot, rightFootTarget);
        }
    }

    private void Pin(IKGoal goal, GameObject target)
    {
        animator!.SetIKPositionWeight(goal, 1f);
        animator.SetIKRotationWeight(goal, 1f);
        animator.SetIKPosition(goal, target.transform.position);
        animator.SetIKRotation(goal, target.transform.rotation);
    }

    protected override void LateUpdate()
    {
        if (rightHandRef is null || leftHandRef is null || animator is null) return;
        if (!_fingersListed) ListFingers();
        // Index 0 is the hand itself, which the goals place.
        CopyPose(_leftFingers, _leftRefFingers);
        CopyPose(_rightFingers, _rightRefFingers);
    }

    private void ListFingers()
    {
        _fingersListed = true;
        AddWithDescendants(animator!.GetBoneTransform(HumanBone.LeftHand), _leftFingers);
        AddWithDescendants(animator.GetBoneTransform(HumanBone.RightHand), _rightFingers);
        AddWithDescendants(leftHandRef!.transform, _leftRefFingers);
        AddWithDescendants(rightHandRef!.transform, _rightRefFingers);
    }

    // Hierarchy order: the node, then each child's whole branch in turn.
    private static void AddWithDescendants(Transform? node, List<Transform> into)
    {
        if (node is null) return;
        into.Add(node);
        for (int i = 0; i < node.childCount; i++) AddWithDescendants(node.GetChild(i), into);
    }

    // A reference hand of another shape poses only the fingers both hands have.
    private static void CopyPose(List<Transform> bones, List<Transform> reference)
    {
        int count = Math.Min(bones.Count, reference.Count);
        for (int i = 1; i < count; i++)
        {
            Quaternion pose = reference[i].localRotation;
            if (bones[i].localRotation != pose) bones[i].localRotation = pose;
        }
    }
}
