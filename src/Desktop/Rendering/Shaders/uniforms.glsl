// Every uniform of every shader, one to a line: ShaderSource reads this list. The Uniform enum has the same names.

uniform sampler2D picture;
uniform sampler2D emissionMap;
uniform sampler2D lightMap;
uniform sampler2D clouds;
uniform sampler2DShadow shadowMap;

// The view.
uniform mat4 viewProjection;
uniform vec3 eye;
uniform float seconds;
uniform mat4 shadowProjection;
uniform float shadowTexel;      // metres
uniform float shadowSoftness;   // in the map's uv

// The air.
uniform vec3 sunDirection;
uniform vec3 sunLight;
uniform vec4 sunLook;           // the disc's colour, and the brightness of the stars
uniform vec3 ambientSky;
uniform vec3 ambientGround;
uniform vec3 zenithColour;      // as displayed
uniform vec3 horizonColour;     // as displayed
uniform vec3 landColour;
uniform vec4 cloudLook;         // the lit colour, and the density at which a cloud begins
uniform vec3 fogRamp;           // start in metres, 1 / length, 1 / the camera's far distance

// What is being drawn.
uniform mat4 model;             // for a shadow, all the way to clip space; for the sky, from the screen to a direction
uniform float depthPull;        // slides the surface towards the eye without moving it on the screen
uniform vec4 tint;
uniform vec3 emission;
uniform vec3 glows[12];         // for slots drawn at once, the emission of each, by slot: see GlowRun
uniform float fogAmount;
uniform vec4 matte;             // self light, light map strength, gloss, what the rain leaves of the colour
uniform vec4 lightMapArea;      // least x and z, then 1 / size
uniform float wholeFinish;      // the material's finish, or -1 when the mesh has its own
uniform vec4 stripes;           // colour and width
uniform float groundHeight;
uniform vec4 groundLight;       // the lamplight baked into the road under a car, and the share of the sun that reaches it
uniform vec2 backdropHaze;      // the height of the foot, and 1 / the height above it at which the haze is thinnest
uniform vec4 footprint;         // half width and length of a car's body, then of its contact shadow's patch
uniform vec3 hub;               // half the track, half the wheelbase, the axles' offset

// Three to a lamp: place and 1 / range squared; direction and the cone's bias; light. The direction's length sharpens the cone.
uniform vec4 nearLamps[6];
uniform vec4 moreLamps[6];

// Whole pictures.
uniform vec2 stride;            // one pixel, as a share of the picture
uniform vec2 grade;             // bloom, vignette
