/*
 * Places the camera for the mode that LateUpdate picked. The chase view eases from the transform's
 * own height and yaw, so the transform carries its state between frames, while the other two views
 * take their pose from a marker on the vehicle. First person adds an orbit offset kept in x and y.
 */
using Redline.Engine;

namespace Redline.Game.Cameras;

partial class PlayerCamera
{
    void Chase(Transform bike)
    {
        var dt = Time.deltaTime;
        var bikeYaw = bike.eulerAngles.y;
        wantedHeight = bike.position.y + height;
        currentHeight = transform.position.y;
        currentRotationAngle = transform.eulerAngles.y;
        // While a look is held, the angle set at the end of the previous frame stands.
        if (!lookLeft && !lookRight && !lookBack) wantedRotationAngle = bikeYaw;

        // TowardAngle does not limit its fraction, so the clamp stops a long frame from
        // overshooting.
        currentRotationAngle = TowardAngle(currentRotationAngle, wantedRotationAngle, Mathf.Clamp01(rotationDamping * dt));
        currentHeight = Mathf.Lerp(currentHeight, wantedHeight, heightDamping * dt);
        var wantedDistance = distance;
        if (distanceBasedOnVelocity && rigid != null) wantedDistance += rigid.velocity.magnitude * distanceMultiplier;
        currentDistance = Mathf.Lerp(currentDistance, wantedDistance, distanceZoomSpeed * dt);

        currentRotation = Quaternion.Euler(0f, currentRotationAngle, 0f);
        velocityDir = rigid != null ? bike.InverseTransformDirection(rigid.velocity) : Vector3.zero;
        if (lookLeft) wantedRotationAngle = bikeYaw - 90f;
        if (lookRight) wantedRotationAngle = bikeYaw + 90f;
        // Tested last, so back wins when left and right are held too.
        if (lookBack) wantedRotationAngle = bikeYaw + 180f;

        var bikePosition = bike.position;
        wantedPosition = new Vector3(bikePosition.x, currentHeight, bikePosition.z) - currentRotation * Vector3.forward * currentDistance;
        transform.position = wantedPosition;
        transform.LookAt(bikePosition + Vector3.up * lookAtHeight);
    }

    /// <summary>
    /// <paramref name="current"/> moved toward <paramref name="wanted"/> by <paramref name="fraction"/> of
    /// the difference, the shorter way round: the difference brought into 0..360, above 180 taken the other way.
    /// </summary>
    public static float TowardAngle(float current, float wanted, float fraction)
    {
        // From 10 to 350 the difference is 340, taken as -20, so half the way gives 0. The result
        // is not wrapped.
        var difference = Mathf.Repeat(wanted - current, 360f);
        if (difference > 180f) difference -= 360f;
        return current + difference * fraction;
    }

    void FixedView(Transform marker) => transform.SetPositionAndRotation(marker.position, marker.rotation);

    void FirstPerson(Transform marker)
    {
        var dt = Time.deltaTime;
        if (allowOrbit)
        {
            x += orbitX * xSpeed * dt;
            y -= orbitY * ySpeed * dt;
        }
        if (orbitX == 0f && orbitY == 0f)
        {
            autoSnapTimer += dt;
            if (autoSnapTimer >= AutoSnapDelay && autoSnapRotation)
            {
                // At 0.02 s a frame this is 0.05, so an offset of 40 degrees drops to 38.
                var ease = Mathf.Clamp01(AutoSnapRate * dt);
                x = Mathf.LerpUnclamped(x, 0f, ease);
                y = Mathf.LerpUnclamped(y, 0f, ease);
            }
        }
        else
        {
            autoSnapTimer = 0f;
        }
        // Storing the clamped angles keeps input from piling up past a limit, so reversing the
        // stick responds at once.
        x = ClampAngle(x, xMinLimit, xMaxLimit);
        y = ClampAngle(y, yMinLimit, yMaxLimit);
        transform.SetPositionAndRotation(marker.position, marker.rotation * Quaternion.Euler(y, x, 0f));
    }
}
