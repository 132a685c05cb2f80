/*
 * Lists a camera's clear choices; Skybox is zero and the camera's starting value.
 */
namespace Redline.Engine.Rendering;

public enum CameraClearFlags { Skybox, SolidColor, DepthOnly, Nothing }
