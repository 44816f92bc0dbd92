// Turns a vertex's finish into the numbers that coated.frag shades with. The order is that of the Finish enum.

const int PAINT = 0, GLASS = 1, GRILLE = 4, RIM = 8, HEAD_LAMP = 11, TAIL_LAMP = 12, TAIL_LENS = 13, PLATE = 14;

// Base colour, metal, coat, blur.
const vec4 FINISHES[15] = vec4[](
    vec4(1., .45, 1., .012),     // paint
    vec4(.012, 0., 1.1, .012),   // glass
    vec4(.03, 0., .3, .3),       // trim
    vec4(.007, 0., .4, .012),    // gloss
    vec4(.04, 0., .04, .4),      // grille
    vec4(.004, 0., 0., .4),      // cavity
    vec4(.028, 0., .22, .45),    // rubber
    vec4(1.1, .7, 1., .012),     // chrome
    vec4(1.3, .45, 1., .012),    // rim
    vec4(.09, .5, 0., .4),       // brake
    vec4(1., 0., 1., .012),      // caliper
    vec4(.8, .2, 1., .012),      // head lamp
    vec4(.4, .2, .25, .012),     // tail lamp
    vec4(.012, 0., .3, .012),    // tail lens
    vec4(.8, 0., .3, .012));     // plate

out vec3 local;
// What is the same all over a face is flat: a software rasteriser then neither sets it up for each triangle nor blends it
// for each pixel.
flat out vec3 glow;
flat out vec3 coating;           // metal, coat, blur
flat out vec3 pattern;           // 1 where stripes, the honeycomb and the texture show
out float open;                  // how open to the sky

void applyFinish() {
    bool isWhole = wholeFinish >= 0.;
    int code = int(normalAndFinish.w);   // the finish, and 256 times the slot
    int kind = isWhole ? int(wholeFinish) : code % 256;
#ifdef GLOWS
    vec3 emitted = glows[code / 256];
#else
    vec3 emitted = emission;
#endif
    vec4 finish = FINISHES[kind];
    vec3 own = toLinear(vertexColour.rgb);
    vec3 hue = kind == GLASS ? vec3(.7, 1.2, 1.9) : kind == TAIL_LAMP || kind == TAIL_LENS ? vec3(1., .02, .02) : vec3(1.);
    float shine = kind == HEAD_LAMP || kind == TAIL_LAMP ? 1. : kind == TAIL_LENS ? .1 : isWhole ? 1. : 0.;

    colour = vec4(own * hue * finish.x * (isWhole || kind == PAINT ? tint.rgb : vec3(1.)), vertexColour.a * tint.a);
    glow = emitted * own * shine;
    coating = finish.yzw;
    open = mix(.5, 1., smoothstep(.05, .6, place.y - groundHeight));
    pattern = vec3(kind == PAINT, kind == GRILLE, isWhole || kind == PLATE);
    local = position;
}
