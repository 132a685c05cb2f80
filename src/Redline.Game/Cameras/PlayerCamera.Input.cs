/*
 * Polls the active device once per Update and leaves the result in the look flags and orbit axes,
 * which the chase and first-person views read in LateUpdate. A switch press changes the mode at
 * once, before that frame's view is placed.
 */
using Redline.Engine;
using Redline.Game.Vehicles;

namespace Redline.Game.Cameras;

partial class PlayerCamera
{
    // The camera keys and axes of the device the player is using now.
    void ReadInput(InputManager input)
    {
        bool switchDown, left, right, back;
        if (input.inputDevice == InputDevice.XboxController)
        {
            var pad = input.xboxControllerInput;
            switchDown = Input.GetButtonDown(pad.switchCamera);
            left = Input.GetButton(pad.cameraLookLEFT);
            right = Input.GetButton(pad.cameraLookRIGHT);
            back = Input.GetButton(pad.cameraLookBACK);
            orbitX = Input.GetAxis(pad.orbitXaxis);
            orbitY = Input.GetAxis(pad.orbitYaxis);
        }
        else
        {
            var keys = input.keyboardInput;
            switchDown = Input.GetKeyDown(keys.switchCamera);
            left = Input.GetKey(keys.cameraLookLEFT);
            right = Input.GetKey(keys.cameraLookRIGHT);
            back = Input.GetKey(keys.cameraLookBACK);
            orbitX = Input.GetAxis(keys.orbitXaxis);
            orbitY = Input.GetAxis(keys.orbitYaxis);
        }
        if (switchDown) SwitchCameras();
        lookLeft = left;
        lookRight = right;
        // Left and right held together count as back. velocityDir was set by the last chase frame,
        // so rolling backwards at 2 m/s or more also looks back.
        lookBack = (left && right) || back || velocityDir.z <= ReverseLookSpeed;
    }
}
